/*
 * Runs the inherited show and delivery with mode 13's animations, vibrating through its sound
 * manager at take-off.
 */
namespace Cookalot.Game;

/// <summary>Mode 13's bowl of pieces.</summary>
public sealed class BowlController2_M13 : PieceTransferBowl
{
    protected override ISquashModeView SquashMode => ModeViews.M13;
    protected override PopVibration DeliveryPop => PopVibration.SoundManager;
}

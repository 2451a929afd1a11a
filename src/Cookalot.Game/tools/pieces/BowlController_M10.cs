/*
 * Keeps the inherited defaults: a hover 2 units above the target, an end-of-show sound and an exit
 * jump towards x = 20.
 */
namespace Cookalot.Game;

/// <summary>Mode 10's bowl of pieces.</summary>
public sealed class BowlController_M10 : PieceTransferBowl
{
    protected override ISquashModeView SquashMode => ModeViews.M10;
    protected override PopVibration DeliveryPop => PopVibration.SoundManager;
}

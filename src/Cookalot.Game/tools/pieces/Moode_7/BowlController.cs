using Cookalot.Game;

namespace Moode_7;

/// <summary>Mode 7's bowl of pieces, as mode 14's with the sound manager's pop.</summary>
public sealed class BowlController : PieceTransferBowl
{
    protected override ISquashModeView SquashMode => ModeViews.M7;
    protected override PopVibration DeliveryPop => PopVibration.SoundManager;
    protected override float HopHeight => 2.5f;
    protected override bool LeavesFromOwnPlace => true;
    protected override bool ShowEndPointsHand => true;
}

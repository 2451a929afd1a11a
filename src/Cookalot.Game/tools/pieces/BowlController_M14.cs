namespace Cookalot.Game;

/// <summary>Mode 14's bowl of pieces: it hovers higher, points the hand at itself when ready, and hops off from where it is.</summary>
public sealed class BowlController_M14 : PieceTransferBowl
{
    protected override ISquashModeView SquashMode => ModeViews.M14;
    protected override PopVibration DeliveryPop => PopVibration.Service;
    protected override float HopHeight => 2.5f;
    protected override bool LeavesFromOwnPlace => true;
    protected override bool ShowEndPointsHand => true;
}

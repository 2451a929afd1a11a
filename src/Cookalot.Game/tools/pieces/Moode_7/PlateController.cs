using Cookalot.Game;

namespace Moode_7;

/// <summary>Mode 7's plate of pieces: as mode 7's bowl, and it opens its own collider when its show ends.</summary>
public sealed class PlateController : PieceTransferBowl
{
    protected override ISquashModeView SquashMode => ModeViews.M7;
    protected override PopVibration DeliveryPop => PopVibration.SoundManager;
    protected override float HopHeight => 2.5f;
    protected override bool LeavesFromOwnPlace => true;
    protected override bool ShowEndOpensCollider => true;
    protected override bool ShowEndPointsHand => true;
}

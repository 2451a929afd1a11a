namespace Cookalot.Game;

/// <summary>Mode 9's bowl of pieces.</summary>
public sealed class BowlController_M9 : PieceTransferBowl
{
    protected override ISquashModeView SquashMode => ModeViews.M9;
    protected override PopVibration DeliveryPop => PopVibration.Service;
}

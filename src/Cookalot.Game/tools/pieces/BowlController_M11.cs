namespace Cookalot.Game;

/// <summary>Mode 11's bowl of pieces: its show ends without a sound.</summary>
public sealed class BowlController_M11 : PieceTransferBowl
{
    protected override ISquashModeView SquashMode => ModeViews.M11;
    protected override PopVibration DeliveryPop => PopVibration.Service;
    protected override bool ShowEndSound => false;
}

namespace Cookalot.Game;

/// <summary>Mode 10's bowl of pieces.</summary>
public sealed class BowlController_M10 : PieceTransferBowl
{
    protected override SquashToolMode SquashMode => ToolModes.M10;
    protected override PopVibration DeliveryPop => PopVibration.SoundManager;
}

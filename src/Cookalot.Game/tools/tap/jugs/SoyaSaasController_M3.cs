namespace Cookalot.Game;

/// <summary>Mode 3's soy-sauce bottle: a jug without a vibration.</summary>
public sealed class SoyaSaasController_M3 : LiquidJug
{
    protected override ToolMode Mode => ToolModes.M3;
}

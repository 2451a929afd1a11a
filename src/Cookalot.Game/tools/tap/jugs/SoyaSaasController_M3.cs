namespace Cookalot.Game;

/// <summary>Mode 3's soy-sauce bottle: a jug without a vibration.</summary>
public sealed class SoyaSaasController_M3 : LiquidJug
{
    protected override ModeView Mode => ModeViews.M3;
}

namespace Cookalot.Game;

/// <summary>Mode 5's jug: it hardly lingers after pouring.</summary>
public sealed class JugController_M5 : LiquidJug
{
    protected override ModeView Mode => ModeViews.M5;
    protected override PopVibration PressPop => PopVibration.SoundManager;
    protected override float LingerTime => 0.3f;
}

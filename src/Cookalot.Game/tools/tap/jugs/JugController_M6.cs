namespace Cookalot.Game;

/// <summary>Mode 6's jug: guarded during its entrance; it hardly lingers after pouring.</summary>
public sealed class JugController_M6 : LiquidJug
{
    protected override ModeView Mode => ModeViews.M6;
    protected override bool Guard => true;
    protected override PopVibration PressPop => PopVibration.Service;
    protected override float LingerTime => 0.3f;
}

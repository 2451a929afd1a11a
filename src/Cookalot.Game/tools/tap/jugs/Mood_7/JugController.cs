using Cookalot.Game;

namespace Mood_7;

/// <summary>Mode 7's jug: guarded during its entrance.</summary>
public sealed class JugController : LiquidJug
{
    protected override ModeView Mode => ModeViews.M7;
    protected override bool Guard => true;
    protected override PopVibration PressPop => PopVibration.SoundManager;
}

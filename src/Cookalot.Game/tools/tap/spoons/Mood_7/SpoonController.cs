using Cookalot.Game;

namespace Mood_7;

/// <summary>Mode 7's spoon: guarded during its entrance.</summary>
public sealed class SpoonController : HidingSpoon
{
    protected override ModeView Mode => ModeViews.M7;
    protected override bool Guard => true;
    protected override PopVibration PressPop => PopVibration.SoundManager;
}

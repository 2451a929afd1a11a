namespace Cookalot.Game;

/// <summary>Mode 5's spoon: the scoop sound loops on the scooping channel.</summary>
public sealed class SpoonController_M5 : FadingSpoon
{
    protected override ModeView Mode => ModeViews.M5;
}

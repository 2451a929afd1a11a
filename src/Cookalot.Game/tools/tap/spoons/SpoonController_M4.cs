namespace Cookalot.Game;

/// <summary>Mode 4's spoon: one scoop sound, and a long scoop while the food fades.</summary>
public sealed class SpoonController_M4 : FadingSpoon
{
    protected override ModeView Mode => ModeViews.M4;
    protected override PopVibration PressPop => PopVibration.Service;
    protected override bool LoopsScoopSound => false;
    protected override float ScoopTime => 5f;
}

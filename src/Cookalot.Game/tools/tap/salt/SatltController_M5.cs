using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 5's shaker: no vibration, and its shakes play the mode's salt sound.</summary>
public sealed class SatltController_M5 : SaltShaker
{
    protected override ModeView Mode => ModeViews.M5;
    protected override PopVibration HopPop => PopVibration.None;
    protected override AudioClip? ShakeClip => Sound.saltSound;
}

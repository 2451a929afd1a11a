using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 11's tray: its items sound like squeezing rather than cracking.</summary>
public sealed class EggController_M11 : EggTray
{
    protected override ModeView Mode => ModeViews.M11;
    protected override PopVibration PressPop => PopVibration.Service;
    protected override AudioClip? ItemSound => Sound.lemonSound;
}

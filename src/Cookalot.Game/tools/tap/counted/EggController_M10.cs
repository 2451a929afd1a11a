/*
 * Supplies mode 10's view, from which EggTray also takes the cracking sound.
 */
namespace Cookalot.Game;

/// <summary>Mode 10's egg tray.</summary>
public sealed class EggController_M10 : EggTray
{
    protected override ModeView Mode => ModeViews.M10;
    protected override PopVibration PressPop => PopVibration.Service;
}

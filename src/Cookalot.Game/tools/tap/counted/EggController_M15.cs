/*
 * Inherits the closing pop from CountedItemTool, so press and slide-away both use Service.
 */
namespace Cookalot.Game;

/// <summary>Mode 15's egg tray.</summary>
public sealed class EggController_M15 : EggTray
{
    protected override ModeView Mode => ModeViews.M15;
    protected override PopVibration PressPop => PopVibration.Service;
}

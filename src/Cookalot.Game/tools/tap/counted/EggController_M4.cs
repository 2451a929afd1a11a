/*
 * Sets only view and press pop; CountedItemTool reports after the last egg.
 */
namespace Cookalot.Game;

/// <summary>Mode 4's egg tray.</summary>
public sealed class EggController_M4 : EggTray
{
    protected override ModeView Mode => ModeViews.M4;
    protected override PopVibration PressPop => PopVibration.Service;
}

namespace Cookalot.Game;

/// <summary>Mode 2's egg tray: no vibration at all.</summary>
public sealed class EggController_M2 : EggTray
{
    protected override ToolMode Mode => ToolModes.M2;
    protected override PopVibration ClosingPop => PopVibration.None;
}

namespace Cookalot.Game;

/// <summary>Mode 2's egg tray: no vibration at all.</summary>
public sealed class EggController_M2 : EggTray
{
    protected override ModeView Mode => ModeViews.M2;
    protected override PopVibration ClosingPop => PopVibration.None;
}

namespace Cookalot.Game;

/// <summary>Mode 13's egg tray, with the sound manager's pops.</summary>
public sealed class EggController_M13 : EggTray
{
    protected override ModeView Mode => ModeViews.M13;
    protected override PopVibration PressPop => PopVibration.SoundManager;
    protected override PopVibration ClosingPop => PopVibration.SoundManager;
}

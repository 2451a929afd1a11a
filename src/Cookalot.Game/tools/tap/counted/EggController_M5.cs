namespace Cookalot.Game;

/// <summary>Mode 5's egg tray, with the sound manager's pops.</summary>
public sealed class EggController_M5 : EggTray
{
    protected override ModeView Mode => ModeViews.M5;
    protected override PopVibration PressPop => PopVibration.SoundManager;
    protected override PopVibration ClosingPop => PopVibration.SoundManager;
}

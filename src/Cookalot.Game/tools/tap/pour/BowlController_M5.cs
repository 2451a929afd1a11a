namespace Cookalot.Game;

/// <summary>Mode 5's item bowl: the sound manager's pops, and a shorter rest after the pour.</summary>
public sealed class BowlController_M5 : ItemPourBowl
{
    protected override ModeView Mode => ModeViews.M5;
    protected override PopVibration PressPop => PopVibration.SoundManager;
    protected override PopVibration StopPop => PopVibration.SoundManager;
    protected override float AfterStopWait => 0.4f;
}

namespace Cookalot.Game;

/// <summary>Mode 13's bowl: as mode 11's sliding bowl, with the sound manager's pops.</summary>
public sealed class BowlController3_M13 : ChildPourBowl
{
    protected override ModeView Mode => ModeViews.M13;
    protected override PopVibration PressPop => PopVibration.SoundManager;
    protected override PopVibration? ClosingPop => PopVibration.SoundManager;
}

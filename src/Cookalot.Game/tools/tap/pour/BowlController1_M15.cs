namespace Cookalot.Game;

/// <summary>Mode 15's bowl: every press pours, with a closing pop.</summary>
public sealed class BowlController1_M15 : PourBowl
{
    protected override ModeView Mode => ModeViews.M15;
    protected override PopVibration PressPop => PopVibration.Service;
    protected override PopVibration? ClosingPop => PopVibration.Service;
}

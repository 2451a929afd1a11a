namespace Cookalot.Game;

/// <summary>Mode 4's bowl or lid: it pops when picked up, when the pour ends and as the lid lands.</summary>
public sealed class BowlController_M4 : PourOrLidBowl
{
    protected override ModeView Mode => ModeViews.M4;
    protected override PopVibration PressPop => PopVibration.Service;
    protected override PopVibration StopPop => PopVibration.Service;
    protected override PopVibration LidPop => PopVibration.Service;
}

namespace Cookalot.Game;

/// <summary>Mode 14's bowl: it pours on the burner channel, with a closing pop.</summary>
public sealed class BowlController2_M14 : PourBowl
{
    protected override ModeView Mode => ModeViews.M14;
    protected override PopVibration PressPop => PopVibration.Service;
    protected override int PourLoop => LoopChannel.Burner;
    protected override PopVibration? ClosingPop => PopVibration.Service;
}

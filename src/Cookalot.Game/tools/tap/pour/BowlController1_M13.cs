namespace Cookalot.Game;

/// <summary>A bowl that serves mode 11 (despite its name): it may send only its first child and slide away.</summary>
public sealed class BowlController1_M13 : ChildPourBowl
{
    protected override ModeView Mode => ModeViews.M11;
    protected override PopVibration PressPop => PopVibration.Service;
    protected override PopVibration? ClosingPop => PopVibration.Service;
}

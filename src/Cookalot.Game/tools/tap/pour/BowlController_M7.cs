namespace Cookalot.Game;

/// <summary>Mode 7's bowl: guarded during its entrance; every accepted press pours.</summary>
public sealed class BowlController_M7 : PourBowl
{
    protected override ModeView Mode => ModeViews.M7;
    protected override bool Guard => true;
    protected override PopVibration PressPop => PopVibration.Service;
    protected override PopVibration? ClosingPop => PopVibration.Service;
}

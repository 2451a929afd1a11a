namespace Cookalot.Game;

/// <summary>Mode 6's item bowl: guarded during its entrance, with a closing pop before it reports.</summary>
public sealed class BowlController_M6 : ItemPourBowl
{
    protected override ModeView Mode => ModeViews.M6;
    protected override bool Guard => true;
    protected override PopVibration PressPop => PopVibration.Service;
    protected override PopVibration? ClosingPop => PopVibration.Service;
}

namespace Cookalot.Game;

/// <summary>Mode 2's bowl or lid, as the scene's flags choose.</summary>
public sealed class BowlController_M2 : PourOrLidBowl
{
    protected override ModeView Mode => ModeViews.M2;
}

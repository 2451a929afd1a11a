namespace Cookalot.Game;

/// <summary>Mode 14's knife, cutting as mode 7's does.</summary>
public sealed class Knife_M14 : SlicingKnife
{
    protected override ModeView Mode => ModeViews.M14;
}

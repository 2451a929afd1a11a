/*
 * Runs SlicingKnife's inherited seven-slice cut unchanged, supplying only mode 7's view.
 */
namespace Cookalot.Game;

/// <summary>Mode 7's knife.</summary>
public sealed class Knife_M7 : SlicingKnife
{
    protected override ModeView Mode => ModeViews.M7;
}

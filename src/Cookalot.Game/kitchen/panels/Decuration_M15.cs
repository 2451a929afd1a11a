/*
 * Ties the inherited exclusive-pick flow to mode 15, finishing through OnCompleteAnimations.
 */
namespace Cookalot.Game;

/// <summary>Mode 15's panel.</summary>
public sealed class Decuration_M15 : ExclusivePanel
{
    protected override ModeView Mode => ModeViews.M15;
    protected override void EndTask() => Mode.OnCompleteAnimations();
}

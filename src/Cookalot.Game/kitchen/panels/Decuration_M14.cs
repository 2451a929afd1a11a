/*
 * Supplies mode 14's view to the inherited flow and finishes through OnCompleteAnimations.
 */
namespace Cookalot.Game;

/// <summary>Mode 14's panel.</summary>
public sealed class Decuration_M14 : ExclusivePanel
{
    protected override ModeView Mode => ModeViews.M14;
    protected override void EndTask() => Mode.OnCompleteAnimations();
}

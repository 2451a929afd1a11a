/*
 * Runs on the shared exclusive-panel flow and ends its task through OnCompleteAnimations.
 */
namespace Cookalot.Game;

/// <summary>Mode 11's panel.</summary>
public sealed class Decuration_M11 : ExclusivePanel
{
    protected override ModeView Mode => ModeViews.M11;
    protected override void EndTask() => Mode.OnCompleteAnimations();
}

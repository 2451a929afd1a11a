/*
 * Inherits the picking flow whole; its task ends through OnCompete.
 */
namespace Cookalot.Game;

/// <summary>Mode 13's panel.</summary>
public sealed class Decuration_M13 : ExclusivePanel
{
    protected override ModeView Mode => ModeViews.M13;
    protected override void EndTask() => Mode.OnCompete();
}

namespace Cookalot.Game;

/// <summary>Mode 10's panel: no exclusive categories.</summary>
public sealed class Decuration_M10 : ObjectPanel
{
    protected override ModeView Mode => ModeViews.M10;
    protected override void EndTask() => Mode.OnCompete();
}

using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 10's frying: the pan slides aside with the stove.</summary>
public sealed class FryingWorking_M10 : FryingProgress
{
    public Transform pan = null!;

    protected override ModeView Mode => ModeViews.M10;

    protected override IEnumerable<Transform> Sliding => [pan, stove];
}

using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 11's frying: only the stove slides aside.</summary>
public sealed class FryingWorking_M11 : FryingProgress
{
    protected override ModeView Mode => ModeViews.M11;

    protected override IEnumerable<Transform> Sliding => [stove];
}

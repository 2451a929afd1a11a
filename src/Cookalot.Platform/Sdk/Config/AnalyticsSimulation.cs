namespace Cookalot.Platform;

public sealed class AnalyticsSimulation
{
    public LatencyRange Latency { get; set; } = new(0.2f, 0.6f);

    /// <summary>The dependency check fails (analytics stays off).</summary>
    public bool FailDependencyCheck { get; set; }
}

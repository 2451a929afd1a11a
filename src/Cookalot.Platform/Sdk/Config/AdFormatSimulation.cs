namespace Cookalot.Platform;

/// <summary>How the simulator treats one ad format: load time, how often an ad is available, forced failures.</summary>
public sealed class AdFormatSimulation
{
    public LatencyRange Latency { get; set; } = new(0.5f, 1.5f);

    /// <summary>Chance, 0 to 1, that a load brings an ad back.</summary>
    public float FillRate { get; set; } = 1f;

    /// <summary>Every load fails with a network error.</summary>
    public bool FailLoads { get; set; }

    /// <summary>Every show fails (the ad cannot be presented).</summary>
    public bool FailShows { get; set; }

    internal void Normalise()
    {
        Latency ??= new LatencyRange();
        Latency.Normalise();
        FillRate = float.IsFinite(FillRate) ? Math.Clamp(FillRate, 0f, 1f) : 1f;
    }
}

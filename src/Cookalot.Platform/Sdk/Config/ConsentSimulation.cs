namespace Cookalot.Platform;

public sealed class ConsentSimulation
{
    public LatencyRange Latency { get; set; } = new(0.3f, 0.8f);

    /// <summary>The player is somewhere that asks for advertising consent.</summary>
    public bool Required { get; set; } = true;

    /// <summary>Every consent information update fails.</summary>
    public bool FailUpdate { get; set; }
}

namespace Cookalot.Platform;

public sealed class RemoteConfigSimulation
{
    public LatencyRange Latency { get; set; } = new(0.3f, 1f);

    /// <summary>Every fetch fails, as when the device is offline.</summary>
    public bool FailFetch { get; set; }

    /// <summary>The remote values: a JSON file next to the ads configuration.</summary>
    public string File { get; set; } = "remote_settings.json";
}

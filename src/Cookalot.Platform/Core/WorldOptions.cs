namespace Cookalot.Platform;

public sealed class WorldOptions
{
    /// <summary>Seed of the world's random numbers (and of the simulated SDKs).</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The key-value store; an in-memory one when not given.</summary>
    public IKeyValueStore? Prefs { get; init; }

    /// <summary>Also write log lines to the console.</summary>
    public bool EchoLog { get; init; }
}

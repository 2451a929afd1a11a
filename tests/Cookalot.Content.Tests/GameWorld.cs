using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Tests;

/// <summary>
/// A headless world with the game's scenes registered. With <c>liveAds</c> the ad service runs
/// on the shipped configuration as a live build does (its callbacks on the main thread, so a
/// run repeats exactly) and analytics go to memory.
/// </summary>
public sealed class GameWorld : IDisposable
{
    public GameWorld(bool liveAds = false, IKeyValueStore? prefs = null, Action<AdsConfiguration>? configure = null)
    {
        World = new World(new WorldOptions { Prefs = prefs });
        SceneCatalog.Register(World);
        if (!liveAds)
            return;
        var config = AdsConfiguration.FindShippedFile() is { } path ? AdsConfiguration.Load(path) : new AdsConfiguration();
        config.AdsType = AdsType.LiveAds;
        config.Simulator.CallbacksOnWorkerThread = false;
        configure?.Invoke(config);
        AdsConfiguration.Use(World, config);
        AnalyticsSdk.For(World).Sink = Events;
    }

    public World World { get; }

    public MemoryAnalyticsSink Events { get; } = new();

    /// <summary>The analytics event names sent so far, in order.</summary>
    public List<string> EventNames => Events.Lines
        .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!).ToList();

    /// <summary>Starts the ad service the way the splash leaves it: alive and kept across scene loads.</summary>
    public AdsManager StartAdService()
    {
        AdsManager? ads = null;
        World.Scenes.LoadNow(new SceneDefinition("Boot", -1, w => ads = new GameObject(w, "AdsManager").AddComponent<AdsManager>()));
        World.Run(1f);
        return ads!;
    }

    public IEnumerable<LogLine> Problems => World.Log.Lines.Where(l => l.Level is LogLevel.Error or LogLevel.Warning);

    public void Dispose()
    {
        int thrown = World.Log.CallbackExceptions;
        var errors = World.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        World.Dispose();
        Assert.True(thrown == 0 && errors.Count == 0, string.Join("\n", errors));
    }
}

using Cookalot.Platform;

namespace Cookalot.Game.Tests.ads;

/// <summary>
/// A headless world with the simulated SDKs on fixed settings (every load 0.5 s, results
/// inline, analytics to memory) and a splash-like scene holding the ad service. Fails the test
/// on any exception inside a callback.
/// </summary>
internal sealed class AdsRig : IDisposable
{
    public const float Latency = 0.5f;

    public AdsRig(Action<AdsConfiguration>? config = null, Action<AdsManager>? scene = null, int memoryMB = 4096,
        string remote = "{\"Appopen\": false}", bool online = true)
    {
        World = new World();
        World.Device.SystemMemoryMB = memoryMB;
        World.Device.InternetReachability = online ? InternetReachability.ViaLocalArea : InternetReachability.NotReachable;
        AdsConfiguration.Use(World, Config(config));
        AnalyticsSdk.For(World).Sink = Events;
        RemoteConfig.For(World).UseJson(remote);
        AdsManager? made = null;
        World.Scenes.LoadNow(new SceneDefinition("Splash", -1, w =>
        {
            made = new GameObject(w, "AdsManager", null).AddComponent<AdsManager>();
            scene?.Invoke(made);
        }));
        Ads = made!;
    }

    public static AdsConfiguration Config(Action<AdsConfiguration>? tweak = null)
    {
        var config = new AdsConfiguration
        {
            AdsType = AdsType.LiveAds,
            AdUnits =
            {
                AppOpen = "live/app-open", Interstitial = "live/interstitial", Rewarded = "live/rewarded",
                Banner1 = "live/banner-1", Banner2 = "live/banner-2", Adaptive = "live/adaptive", BigBanner = "live/big",
            },
            TestAdUnits = { AppOpen = "test/app-open", Interstitial = "test/interstitial", Banner = "test/banner", Rewarded = "test/rewarded" },
        };
        var sim = config.Simulator;
        sim.CallbacksOnWorkerThread = false;
        sim.Initialize = new LatencyRange(0.1f, 0.1f);
        foreach (var format in new[] { sim.Interstitial, sim.Rewarded, sim.AppOpen, sim.Banner })
            format.Latency = new LatencyRange(Latency, Latency);
        sim.Analytics.Latency = new LatencyRange(0.2f, 0.2f);
        sim.RemoteConfig.Latency = new LatencyRange(0.2f, 0.2f);
        sim.Consent.Latency = new LatencyRange(0.2f, 0.2f);
        // The frequency cap is off here: these tests follow ads shown back to back; the cap has its own tests.
        sim.FullScreenMinIntervalSeconds = 0f;
        tweak?.Invoke(config);
        return config;
    }

    public World World { get; }

    public AdsManager Ads { get; }

    public MemoryAnalyticsSink Events { get; } = new();

    public AdsSdk Sdk => AdsSdk.For(World);

    public AdsConfiguration Configuration => AdsConfiguration.For(World);

    /// <summary>Event names the analytics SDK received.</summary>
    public List<string> EventNames => Events.Lines
        .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!).ToList();

    public IEnumerable<LogLine> Lines => World.Log.Lines;

    public bool Logged(string text) => World.Log.Contains(text);

    public int Count(string text) => World.Log.Lines.Count(l => l.Text == text);

    public void Step() => World.Step();

    public void Run(float seconds) => World.Run(seconds);

    /// <summary>Runs long enough for the start-up loads (the interstitial comes 3 s in) to finish.</summary>
    public AdsRig Started()
    {
        Run(4f);
        return this;
    }

    public void Until(Func<bool> condition, float seconds = 10f, string? what = null) =>
        Assert.True(World.RunUntil(condition, seconds), what ?? "condition not reached");

    /// <summary>The live, interactable button of that name anywhere on screen, if any.</summary>
    public Button? FindButton(string name) => FindButton(World, name);

    public static Button? FindButton(World world, string name) => world.Scenes.AllObjects()
        .Where(o => o.Name == name && o.ActiveInHierarchy)
        .Select(o => o.GetComponent<Button>())
        .FirstOrDefault(b => b is not null && b.IsInteractableInHierarchy);

    /// <summary>Taps a button as the player would and runs the frame.</summary>
    public void Click(string name)
    {
        var button = FindButton(name) ?? throw new Xunit.Sdk.XunitException($"no button '{name}' to press");
        World.Input.Tap(((RectTransform)button.Transform).ScreenCenter);
        World.Step();
    }

    /// <summary>Waits out an interstitial or app-open card's countdown and closes it.</summary>
    public void CloseFullScreenAd()
    {
        Until(() => FindButton("Close") is not null, 8f, "the close button never became active");
        Click("Close");
        Step();
    }

    public void Dispose()
    {
        var failures = World.Log.Lines.Where(l => l.Level == LogLevel.Error && l.Text.StartsWith("exception in", StringComparison.Ordinal)).ToList();
        World.Dispose();
        Assert.True(failures.Count == 0, string.Join("\n", failures.Select(f => f.Text)));
    }
}

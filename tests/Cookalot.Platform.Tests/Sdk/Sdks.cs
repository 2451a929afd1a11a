using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Sdk;

/// <summary>Worlds with simulated SDKs on fixed, known settings: results inline, every load 0.5 s.</summary>
internal static class Sdks
{
    public const float Latency = 0.5f;

    public static AdsConfiguration Config(Action<AdsConfiguration>? tweak = null)
    {
        var config = new AdsConfiguration
        {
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
        sim.RemoteConfig.Latency = new LatencyRange(0.3f, 0.3f);
        sim.Consent.Latency = new LatencyRange(0.3f, 0.3f);
        // The frequency cap is off here: these tests follow ads shown back to back; the cap has its own tests.
        sim.FullScreenMinIntervalSeconds = 0f;
        tweak?.Invoke(config);
        return config;
    }

    public static TestWorld World(Action<AdsConfiguration>? tweak = null)
    {
        var t = new TestWorld();
        AdsConfiguration.Use(t.World, Config(tweak));
        t.World.Device.InternetReachability = InternetReachability.ViaLocalArea;
        t.Scene(_ => { });
        return t;
    }

    /// <summary>Taps a button through the pointer, as the player would, and runs the frame.</summary>
    public static void Click(this World world, Button button)
    {
        world.Input.Tap(((RectTransform)button.Transform).ScreenCenter);
        world.Step();
    }

    /// <summary>Runs frames until the condition holds, failing the test if it does not within the time.</summary>
    public static void Until(this World world, Func<bool> condition, float seconds = 10f, string? what = null) =>
        Assert.True(world.RunUntil(condition, seconds), what ?? "condition not reached");
}

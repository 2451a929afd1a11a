using Cookalot.Platform;

namespace Cookalot.Game.Tests.ads;

/// <summary>
/// For tests of other subsystems that only want to hear what reaches the ad service: events
/// come out as "ads: event NAME" log lines and, since no interstitial ever loads, every
/// interstitial request as "ads: interstitial" (its "No interstitial ads available." warning).
/// Nothing the service asks the SDKs for ever answers, so the probe adds no other lines.
/// </summary>
internal static class AdsProbe
{
    const string NoInterstitial = "No interstitial ads available.";

    /// <summary>Call before the ad service's object is created.</summary>
    public static void Attach(World world)
    {
        var never = new LatencyRange(1e6f, 1e6f);
        var config = new AdsConfiguration { AdsType = AdsType.LiveAds };
        var sim = config.Simulator;
        sim.CallbacksOnWorkerThread = false;
        sim.Initialize = never;
        foreach (var format in new[] { sim.Interstitial, sim.Rewarded, sim.AppOpen, sim.Banner })
            format.Latency = never;
        sim.Analytics.Latency = never;
        sim.RemoteConfig.Latency = never;
        sim.Consent.Latency = never;
        AdsConfiguration.Use(world, config);
        AnalyticsSdk.For(world).Sink = new LogSink(world.Log);
    }

    public static IEnumerable<string> Heard(IEnumerable<string> logTexts) => logTexts
        .Where(t => t.StartsWith("ads: event ", StringComparison.Ordinal) || t == NoInterstitial)
        .Select(t => t == NoInterstitial ? "ads: interstitial" : t);

    sealed class LogSink(Logger log) : IAnalyticsSink
    {
        public void Append(string jsonLine)
        {
            using var line = System.Text.Json.JsonDocument.Parse(jsonLine);
            log.Info("ads: event " + line.RootElement.GetProperty("event").GetString());
        }
    }
}

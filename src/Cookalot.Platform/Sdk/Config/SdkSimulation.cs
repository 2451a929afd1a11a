namespace Cookalot.Platform;

/// <summary>The knobs of the simulated SDKs.</summary>
public sealed class SdkSimulation
{
    /// <summary>Raise results on a worker thread, as a phone SDK does, before they are posted to the main thread.</summary>
    public bool CallbacksOnWorkerThread { get; set; } = true;

    public LatencyRange Initialize { get; set; } = new(0.2f, 0.5f);

    /// <summary>Seconds before a full-screen ad can be closed (never more than five).</summary>
    public float CloseAfterSeconds { get; set; } = 5f;

    /// <summary>Seconds a rewarded ad plays before the reward is earned.</summary>
    public float RewardAfterSeconds { get; set; } = 5f;

    /// <summary>
    /// Frequency cap: the least time, in seconds of the world's unscaled clock, between two
    /// full-screen ads the player did not ask for (interstitials and app-open ads). Within it
    /// those ads answer that they cannot be shown. Rewarded ads are the player's own choice and
    /// are never capped. 0 switches the cap off.
    /// </summary>
    public float FullScreenMinIntervalSeconds { get; set; } = 120f;

    public AdFormatSimulation Interstitial { get; set; } = new();

    public AdFormatSimulation Rewarded { get; set; } = new();

    public AdFormatSimulation AppOpen { get; set; } = new();

    public AdFormatSimulation Banner { get; set; } = new();

    public AnalyticsSimulation Analytics { get; set; } = new();

    public RemoteConfigSimulation RemoteConfig { get; set; } = new();

    public ConsentSimulation Consent { get; set; } = new();

    public AdFormatSimulation For(AdFormat format) => format switch
    {
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        AdFormat.AppOpen => AppOpen,
        _ => Banner,
    };

    internal void Normalise()
    {
        Initialize ??= new LatencyRange();
        Initialize.Normalise();
        CloseAfterSeconds = float.IsFinite(CloseAfterSeconds) ? Math.Clamp(CloseAfterSeconds, 0f, 5f) : 5f;
        RewardAfterSeconds = float.IsFinite(RewardAfterSeconds) ? Math.Max(0f, RewardAfterSeconds) : 5f;
        FullScreenMinIntervalSeconds = float.IsFinite(FullScreenMinIntervalSeconds) ? Math.Max(0f, FullScreenMinIntervalSeconds) : 120f;
        foreach (var format in new[] { Interstitial ??= new(), Rewarded ??= new(), AppOpen ??= new(), Banner ??= new() })
            format.Normalise();
        Analytics ??= new();
        Analytics.Latency ??= new();
        Analytics.Latency.Normalise();
        RemoteConfig ??= new();
        RemoteConfig.Latency ??= new();
        RemoteConfig.Latency.Normalise();
        Consent ??= new();
        Consent.Latency ??= new();
        Consent.Latency.Normalise();
    }
}

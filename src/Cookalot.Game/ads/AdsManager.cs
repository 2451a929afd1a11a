using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Seam for the ad service: only the calls the mode sequencers make, each writing one log line.
/// The ads work replaces this class with the real service; nothing here shows an ad or sends an event.
/// </summary>
public sealed class AdsManager : Component
{
    public static AdsManager? instance
    {
        get => PerWorld.Get<AdsManager>();
        set => PerWorld.Set(value);
    }

    protected override void Awake() => instance = this;

    public void LogEvent(string name) => Log.Info($"ads: event {name}");

    public void ShowAdzioInterstitial() => Log.Info("ads: interstitial");
}

using Cookalot.Platform;

namespace Cookalot.Game.Tests.Shell;

/// <summary>
/// Stands in for the ad service: present from the moment its object wakes (as the real one is)
/// and records every call with the game time it came at.
/// </summary>
public sealed class RecordingAds : Component, IShellAdService
{
    public readonly List<(string Call, double Time)> Calls = new();

    public IEnumerable<string> Names => Calls.Select(c => c.Call);

    public int Count(string call) => Calls.Count(c => c.Call == call);

    public double TimeOf(string call) => Assert.Single(Calls, c => c.Call == call).Time;

    protected override void Awake() => ShellAds.Register(World, this);

    protected override void OnDestroy() => ShellAds.Unregister(World, this);

    void Record(string call) => Calls.Add((call, World.Clock.Time));

    public void ShowBannerTop() => Record(nameof(ShowBannerTop));
    public void ShowBannerBottom() => Record(nameof(ShowBannerBottom));
    public void ShowMediumBanner(AdPosition adPosition) => Record($"{nameof(ShowMediumBanner)}:{adPosition}");
    public void HideBannerAdTop() => Record(nameof(HideBannerAdTop));
    public void HideBannerAdBottom() => Record(nameof(HideBannerAdBottom));
    public void HideMediumBannerEvent() => Record(nameof(HideMediumBannerEvent));
    public void ShowAdaptiveBanner() => Record(nameof(ShowAdaptiveBanner));
    public void ShowAdzioInterstitial() => Record(nameof(ShowAdzioInterstitial));
    public void ShowAppOpenAd() => Record(nameof(ShowAppOpenAd));
    public void ShowRewardedAD(Action adCallback) => Record(nameof(ShowRewardedAD));
    public void LogEvent(string name) => Record(nameof(LogEvent) + ":" + name);

    /// <summary>A live ad service in the world, kept across scene loads like the real one.</summary>
    public static RecordingAds Start(World world)
    {
        var obj = new GameObject(world, "AdsManager");
        Component.DontDestroyOnLoad(obj);
        return obj.AddComponent<RecordingAds>();
    }
}

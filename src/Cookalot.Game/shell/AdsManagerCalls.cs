namespace Cookalot.Game;

/// <summary>
/// The shell's ad calls, passed to the live <see cref="AdsManager"/>. The banner and app-open
/// calls wait for the ad service to offer them; until then they are dropped.
/// </summary>
internal sealed class AdsManagerCalls(AdsManager ads) : IShellAdService
{
    public AdsManager Ads { get; } = ads;

    public void ShowBannerTop() { }
    public void ShowBannerBottom() { }
    public void ShowMediumBannerBottomLeft() { }
    public void HideBannerAdTop() { }
    public void HideBannerAdBottom() { }
    public void HideMediumBannerEvent() { }
    public void ShowAdaptiveBanner() { }
    public void ShowAppOpenAd() { }

    public void ShowAdzioInterstitial() => Ads.ShowAdzioInterstitial();

    public void LogEvent(string name) => Ads.LogEvent(name);
}

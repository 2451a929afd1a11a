/*
 * Adapts one ad manager to the shell's ad interface by forwarding each call at once, with no
 * queue, check or state of its own beyond that manager.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>The shell's ad calls, passed straight to the live <see cref="AdsManager"/>.</summary>
internal sealed class AdsManagerCalls(AdsManager ads) : IShellAdService
{
    /// <summary>
    /// Set once at construction, so every call below reaches the same manager.
    /// </summary>
    public AdsManager Ads { get; } = ads;

    public void ShowBannerTop() => Ads.ShowBannerTop();
    public void ShowBannerBottom() => Ads.ShowBannerBottom();
    /// <summary>
    /// Fixes the corner here, since the caller passes no position.
    /// </summary>
    public void ShowMediumBannerBottomLeft() => Ads.ShowMediumBanner(AdPosition.BottomLeft);
    public void HideBannerAdTop() => Ads.HideBannerAdTop();
    public void HideBannerAdBottom() => Ads.HideBannerAdBottom();
    public void HideMediumBannerEvent() => Ads.HideMediumBannerEvent();
    public void ShowAdaptiveBanner() => Ads.ShowAdaptiveBanner();
    public void ShowAdzioInterstitial() => Ads.ShowAdzioInterstitial();
    public void ShowAppOpenAd() => Ads.ShowAppOpenAd();
    public void LogEvent(string name) => Ads.LogEvent(name);
}

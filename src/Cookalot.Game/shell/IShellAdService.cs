using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The ad service calls the splash, loading overlays, menus and settings make, named as on
/// <see cref="AdsManager"/>, which is the one real implementation.
/// </summary>
public interface IShellAdService
{
    void ShowBannerTop();

    void ShowBannerBottom();

    void ShowMediumBanner(AdPosition adPosition);

    void HideBannerAdTop();

    void HideBannerAdBottom();

    void HideMediumBannerEvent();

    void ShowAdaptiveBanner();

    void ShowAdzioInterstitial();

    void ShowAppOpenAd();

    void LogEvent(string name);
}

using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The ad service calls the splash, loading overlays, menus and settings make, on top of those
/// the modes make. The game's ads manager is the one real implementation.
/// </summary>
public interface IShellAdService : IModeAdService
{
    void ShowBannerTop();

    void ShowBannerBottom();

    void ShowMediumBanner(AdPosition adPosition);

    void HideBannerAdTop();

    void HideBannerAdBottom();

    void HideMediumBannerEvent();

    void ShowAdaptiveBanner();

    void ShowAppOpenAd();
}

namespace Cookalot.Game;

/// <summary>The ad service calls the splash, loading overlays, menus and settings make.</summary>
public interface IShellAdService
{
    void ShowBannerTop();

    void ShowBannerBottom();

    /// <summary>The medium rectangle at the bottom-left, the only place the shell puts it.</summary>
    void ShowMediumBannerBottomLeft();

    void HideBannerAdTop();

    void HideBannerAdBottom();

    void HideMediumBannerEvent();

    void ShowAdaptiveBanner();

    void ShowAdzioInterstitial();

    void ShowAppOpenAd();

    void LogEvent(string name);
}

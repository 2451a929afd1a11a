using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A scene hook: shows both corner banners when the scene starts, and offers every ad
/// operation to the scene's buttons. Without the ad service it does nothing.
/// </summary>
public sealed class ShowAllAds : Component
{
    protected override void Start()
    {
        ShowTopBanner();
        ShowBottomBanner();
    }

    public void ShowApOpen() => Ads()?.ShowAppOpenAd();

    public void ShowInterstitial() => Ads()?.ShowAdzioInterstitial();

    public void ShowRewarded() => Ads()?.ShowRewardedAD(Rewardgrandted);

    public void Rewardgrandted() => Log.Info("Invoke");

    public void ShowBigBanner() => Ads()?.ShowMediumBanner(AdPosition.Center);

    public void HidebigBanner() => Ads()?.HideMediumBannerEvent();

    public void ShowTopBanner() => Ads()?.ShowBannerTop();

    public void HideTopBanner() => Ads()?.HideBannerAdTop();

    public void ShowBottomBanner() => Ads()?.ShowBannerBottom();

    public void HideBottomBanner() => Ads()?.HideBannerAdBottom();

    static AdsManager? Ads() => AdsManager.instance is { } ads && ads.Exists() ? ads : null;
}

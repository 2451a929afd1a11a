using Cookalot.Platform;

namespace Cookalot.Game;

// App-open ads: at start, on return to the foreground, and after an interstitial when the remote setting says so.
public sealed partial class AdsManager
{
    public void RequestAppOpenAd()
    {
        if (withoutAds || isLowEndDevice)
            return;
        Ads.LoadAppOpen(AppOpenAdID, new AdRequest(), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Log.Error("Failed to load App Open Ad: " + error?.Message);
                return;
            }
            appOpenAd = ad;
            ad.FullScreenContentClosed += HandleAppOpenAdClosed;
            Log.Info("App Open Ad Loaded Successfully.");
        });
    }

    /// <summary>True when an app-open ad is ready; otherwise asks for one and answers false.</summary>
    public bool IsAdzioAvaliable()
    {
        if (appOpenAd is not null && appOpenAd.CanShowAd())
            return true;
        RequestAppOpenAd();
        return false;
    }

    public void ShowAppOpenAd()
    {
        if (withoutAds || !showAppOpen || isLowEndDevice)
            return;
        if (!IsAdzioAvaliable() || !canshowAppOpenAd)
            return;
        appOpenAd!.Show();
    }

    /// <summary>Right after an interstitial closes: the app-open ad, when the remote setting asks for it.</summary>
    public void ShowAppOpenRemotely()
    {
        if (showAppOpenAfterInterstital && appOpenAd is not null && appOpenAd.CanShowAd())
            appOpenAd.Show();
    }

    public void HandleAppOpenAdClosed() => RequestAppOpenAd();

    public void makeAppOpenAdBoolTrue() => canshowAppOpenAd = true;

    public void OnAppStateChanged(AppState state)
    {
        if (!withoutAds && !isLowEndDevice && state == AppState.Foreground && showAppOpen)
            ShowAppOpenAd();
    }
}

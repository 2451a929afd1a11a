using Cookalot.Platform;

namespace Cookalot.Game;

// Interstitials and rewarded ads: one of each kept loaded, each reloaded after use.
public sealed partial class AdsManager
{
    const float InterstitialDelaySeconds = 2f;
    const float AppOpenPauseSeconds = 2f;
    const float RewardCallbacksKeptSeconds = 1f;

    Delegate[] paidOut = Array.Empty<Delegate>();

    public void RequestInterstitialAds()
    {
        if (withoutAds)
            return;
        Ads.LoadInterstitial(InterstitialAdID, new AdRequest(), interstitialLoaded ??= (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Log.Error("Interstitial 1 failed to load: " + error?.Message);
                return;
            }
            interstitialAd1 = ad;
            Log.Info("Interstitial 1 Loaded.");
            RegisterEventHandlers(ad);
        });
    }

    // Made once: every interstitial loaded gets the same handlers.
    Action? interstitialImpression, interstitialClicked, interstitialClosed, requestInterstitial;
    Action<AdError>? interstitialFailed;
    Action<InterstitialAd?, AdError?>? interstitialLoaded;

    public void RegisterEventHandlers(InterstitialAd ad)
    {
        requestInterstitial ??= RequestInterstitialAds;
        ad.ImpressionRecorded += interstitialImpression ??= () => LogEvent("Interstitial_1_Impression_Recorded");
        ad.Clicked += interstitialClicked ??= () => LogEvent("Interstitial_1_Ad_Clicked");
        ad.FullScreenContentClosed += interstitialClosed ??= () =>
        {
            Invoke(nameof(makeAppOpenAdBoolTrue), AppOpenPauseSeconds);
            HideLoadingOverlay();
            ShowAppOpenRemotely();
            MainThreadExecutor.Post(requestInterstitial);
        };
        // canshowAppOpenAd stays false after a failed show; the next full-screen close or rewarded load frees it.
        ad.FullScreenContentFailed += interstitialFailed ??= _ =>
        {
            HideLoadingOverlay();
            MainThreadExecutor.Post(requestInterstitial);
        };
    }

    public bool IsIntertitialAvaliable()
    {
        if (interstitialAd1 is not null && interstitialAd1.CanShowAd())
            return true;
        RequestInterstitialAds();
        return false;
    }

    /// <summary>Puts up the loading overlay and shows the interstitial 2 s later, if one is loaded.</summary>
    public void ShowAdzioInterstitial()
    {
        if (withoutAds)
            return;
        if (adloadingImage.Exists())
            adloadingImage!.SetActive(true);
        if (IsIntertitialAvaliable())
        {
            canshowAppOpenAd = false;
            StartRoutine(showInstAd());
        }
        else
        {
            Log.Warning("No interstitial ads available.");
            HideLoadingOverlay();
        }
    }

    public IEnumerator<Wait> showInstAd()
    {
        // Real time: a paused game (time scale 0) still gets its ad.
        yield return Wait.RealSeconds(InterstitialDelaySeconds);
        interstitialAd1?.Show();
    }

    public void RequestRewardedAds()
    {
        Ads.LoadRewarded(RewardedVideoAdID, new AdRequest(), (ad, error) =>
        {
            Invoke(nameof(makeAppOpenAdBoolTrue), AppOpenPauseSeconds);
            if (ad is null || error is not null)
            {
                Log.Error("Failed to load Rewarded Video: " + error?.Message);
                return;
            }
            rewardedVideoAd = ad;
            ad.FullScreenContentClosed += HandleRewardedAdClosed;
        });
    }

    public void HandleRewardedAdClosed() => RequestRewardedAds();

    public bool isAdzioRewardedVideoAvailable()
    {
        if (rewardedVideoAd is not null && rewardedVideoAd.CanShowAd())
            return true;
        RequestRewardedAds();
        return false;
    }

    /// <summary>
    /// Shows a rewarded ad; <paramref name="adCallback"/> runs when a reward is earned. With no ad
    /// loaded the callback waits and runs at the next payout, together with the newer ones.
    /// </summary>
    public void ShowRewardedAD(Action adCallback)
    {
        OnAdCompleted += adCallback;
        if (!isAdzioRewardedVideoAvailable())
        {
            Log.Warning("No rewarded ad available.");
            return;
        }
        canshowAppOpenAd = false;
        rewardedVideoAd!.Show(_ =>
        {
            Log.Info("User rewarded from Rewarded Video Ad.");
            sentCallforReward();
        });
    }

    public void sentCallforReward()
    {
        MainThreadExecutor.Post(PayOut);
        Invoke(nameof(nullifyEvent), RewardCallbacksKeptSeconds);
    }

    /// <summary>
    /// Empties <see cref="OnAdCompleted"/> of the callbacks the last payout ran. One added since
    /// (the player asked again while no ad was free) stays for the next payout instead of being lost.
    /// </summary>
    public void nullifyEvent()
    {
        var paid = paidOut;
        paidOut = Array.Empty<Delegate>();
        Action? current, remaining;
        do
        {
            current = OnAdCompleted;
            var waiting = current?.GetInvocationList() ?? Array.Empty<Delegate>();
            int done = 0;
            while (done < paid.Length && done < waiting.Length && waiting[done].Equals(paid[done]))
                done++;
            remaining = (Action?)Delegate.Combine(waiting[done..]);
        }
        while (Interlocked.CompareExchange(ref OnAdCompleted, remaining, current) != current);
    }

    void PayOut()
    {
        paidOut = Array.Empty<Delegate>();
        if (OnAdCompleted is not { } callbacks)
            return;
        paidOut = callbacks.GetInvocationList();
        // Each callback on its own, so one that throws does not cost the others their reward.
        foreach (var callback in paidOut)
        {
            try { ((Action)callback)(); }
            catch (Exception e) { World.Log.CallbackFailed(e, "reward callback", this); }
        }
    }

    void HideLoadingOverlay()
    {
        if (adloadingImage.Exists())
            adloadingImage!.SetActive(false);
    }
}

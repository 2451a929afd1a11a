/*
 * Checks the minimum interval between full-screen ads by showing and closing one, then loading
 * another and asking whether it may be shown. LoadFormat and Show hide the differences between the
 * three formats, so one theory can cover pairs of them. ShowAndClose must finish before the second
 * ad is tried, or that ad would be refused because another is showing and not because of the cap.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Sdk;

/// <summary>The simulated network holds back full-screen ads the player did not ask for, as real networks do per ad unit.</summary>
public class FrequencyCapTests
{
    /// <summary>
    /// Ignores the error, so a failed load is noticed only when the wait gives up.
    /// </summary>
    static T Load<T>(World world, Action<AdsSdk, Action<T?, AdError?>> load) where T : FullScreenAd
    {
        T? loaded = null;
        load(AdsSdk.For(world), (ad, _) => loaded = ad);
        world.Until(() => loaded is not null);
        return loaded!;
    }

    static FullScreenAd LoadFormat(World world, AdFormat format) => format switch
    {
        AdFormat.Interstitial => Load<InterstitialAd>(world, (s, cb) => s.LoadInterstitial("test/interstitial", new AdRequest(), cb)),
        AdFormat.AppOpen => Load<AppOpenAd>(world, (s, cb) => s.LoadAppOpen("test/app-open", new AdRequest(), cb)),
        _ => Load<RewardedAd>(world, (s, cb) => s.LoadRewarded("test/rewarded", new AdRequest(), cb)),
    };

    static void Show(FullScreenAd ad)
    {
        // Show is called on the concrete types because a rewarded ad takes a reward callback and
        // the others take nothing.
        switch (ad)
        {
            case InterstitialAd i: i.Show(); break;
            case AppOpenAd a: a.Show(); break;
            case RewardedAd r: r.Show(_ => { }); break;
        }
    }

    /// <summary>Shows an ad and closes its card once it can be closed.</summary>
    static void ShowAndClose(World world, FullScreenAd ad)
    {
        Show(ad);
        // A rewarded card's close button works before the reward is earned, but then asks whether
        // to skip. Waiting for the reward makes one click enough.
        world.Until(() => AdsSdk.For(world).Overlay.Card is { } card && card.CloseButton.Interactable
            && (!card.IsRewarded || card.RewardEarned));
        world.Click(AdsSdk.For(world).Overlay.Card!.CloseButton);
        world.Until(() => AdsSdk.For(world).Showing is null);
    }

    /// <summary>
    /// Interstitial and app-open ads share one interval. A rewarded ad is neither held back by it
    /// nor starts it.
    /// </summary>
    public static TheoryData<AdFormat, AdFormat, bool> Pairs => new()
    {
        // first shown, second asked for, second held back by the cap
        { AdFormat.Interstitial, AdFormat.Interstitial, true },
        { AdFormat.Interstitial, AdFormat.AppOpen, true },
        { AdFormat.AppOpen, AdFormat.Interstitial, true },
        { AdFormat.Interstitial, AdFormat.Rewarded, false },
        { AdFormat.Rewarded, AdFormat.Interstitial, false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_second_unasked_full_screen_ad_within_the_interval_cannot_be_shown(AdFormat first, AdFormat second, bool capped)
    {
        using var t = Sdks.World(c => c.Simulator.FullScreenMinIntervalSeconds = 120f);
        ShowAndClose(t.World, LoadFormat(t.World, first));
        var next = LoadFormat(t.World, second);
        Assert.Equal(!capped, next.CanShowAd());

        if (!capped)
            return;
        // Shown anyway, it fails instead of covering the game; once the interval has passed it shows.
        var failed = false;
        next.FullScreenContentFailed += _ => failed = true;
        Show(next);
        t.World.Step();
        t.World.Step();
        Assert.True(failed);
        Assert.Null(AdsSdk.For(t.World).Showing);

        // Loading still succeeds during the interval; only showing is refused.
        var later = LoadFormat(t.World, second);
        // One second more than the 120 s interval. The ad was loaded while capped, so CanShowAd
        // has to look at the clock afresh.
        t.World.Run(121f);
        Assert.True(later.CanShowAd());
        Show(later);
        t.World.Step();
        Assert.Same(later, AdsSdk.For(t.World).Showing);
    }

    [Fact]
    public void A_cap_of_zero_lets_ads_follow_each_other()
    {
        using var t = Sdks.World(c => c.Simulator.FullScreenMinIntervalSeconds = 0f);
        ShowAndClose(t.World, LoadFormat(t.World, AdFormat.Interstitial));
        Assert.True(LoadFormat(t.World, AdFormat.Interstitial).CanShowAd());
    }
}

/*
 * Checks that reward callbacks are paid exactly once and never lost. ShowRewardedAD adds its
 * callback to a waiting set even when no ad can be shown, and the next payout runs what is
 * waiting, oldest first, and empties it. The tests use counters or lists to tell which callbacks
 * ran, with simulated time carrying each ad to its reward. The last two cover the app open block
 * and a callback that throws.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.ads;

public class AdsManagerRewardedTests
{
    /// <summary>
    /// Uses the Close button as the sign that the reward was earned, and fails after 8 seconds
    /// without it. A skipped ad has to be left through other buttons.
    /// </summary>
    static void WatchToTheEnd(AdsRig rig)
    {
        rig.Until(() => rig.FindButton("Close") is not null, 8f, "the reward was never earned");
        rig.Click("Close");
        rig.Step();
    }

    [Fact]
    public void A_watched_rewarded_ad_pays_out_once_and_then_reloads()
    {
        using var rig = new AdsRig().Started();
        var ads = rig.Ads;
        int rewards = 0;
        ads.ShowRewardedAD(() => rewards++);
        Assert.False(ads.canshowAppOpenAd);
        // The ad is still running at 4.5 s, so nothing may be paid yet.
        rig.Run(4.5f);
        Assert.Equal(0, rewards);

        WatchToTheEnd(rig);

        Assert.Equal(1, rewards);
        Assert.True(rig.Logged("User rewarded from Rewarded Video Ad."));
        rig.Run(1.1f);
        // Adds 10 so the total tells who ran: 11 means the first callback paid 1 once and was not
        // run again.
        ads.ShowRewardedAD(() => rewards += 10);
        WatchToTheEnd(rig);
        Assert.Equal(11, rewards);
    }

    [Fact]
    public void A_callback_asked_for_while_no_ad_was_loaded_runs_at_the_next_payout_before_the_newer_one()
    {
        using var rig = new AdsRig(c => c.Simulator.Rewarded.FillRate = 0f).Started();
        var ads = rig.Ads;
        var paid = new List<string>();
        // Nothing is loaded, so this callback only waits, and it must come out ahead of "newer" at
        // the payout below.
        ads.ShowRewardedAD(() => paid.Add("older"));
        Assert.True(rig.Logged("No rewarded ad available."));
        Assert.True(rig.Logged("Failed to load Rewarded Video: No fill: no ad was available for this request."));

        rig.Configuration.Simulator.Rewarded.FillRate = 1f;
        Assert.False(ads.isAdzioRewardedVideoAvailable());
        rig.Until(() => ads.rewardedVideoAd is not null);
        ads.ShowRewardedAD(() => paid.Add("newer"));
        WatchToTheEnd(rig);

        Assert.Equal(new[] { "older", "newer" }, paid);
    }

    [Fact]
    public void Skipping_earns_nothing_and_the_callback_waits_for_a_later_payout()
    {
        using var rig = new AdsRig().Started();
        var ads = rig.Ads;
        var paid = new List<string>();
        ads.ShowRewardedAD(() => paid.Add("first"));
        rig.Run(2f);
        // Leaving early takes two clicks, Skip and then the confirmation, and pays nothing.
        rig.Click("Skip");
        rig.Click("Close video");
        rig.Run(2f);
        Assert.Empty(paid);

        rig.Until(() => ads.rewardedVideoAd!.CanShowAd());
        ads.ShowRewardedAD(() => paid.Add("second"));
        WatchToTheEnd(rig);
        Assert.Equal(new[] { "first", "second" }, paid);
    }

    [Fact]
    public void A_callback_asked_for_just_after_a_payout_waits_for_the_next_one()
    {
        using var rig = new AdsRig().Started();
        var ads = rig.Ads;
        int rewards = 0;
        ads.ShowRewardedAD(() => rewards++);
        // Stops at the payout while the ad is still on screen, so the callback added next is too
        // late for it and no other ad is ready.
        rig.Until(() => rewards == 1, 8f);
        ads.ShowRewardedAD(() => rewards += 100);
        Assert.True(rig.Logged("No rewarded ad available."));
        rig.Click("Close");
        rig.Run(1.5f);
        Assert.Equal(1, rewards);

        rig.Until(() => ads.rewardedVideoAd!.CanShowAd());
        ads.ShowRewardedAD(() => rewards += 10);
        WatchToTheEnd(rig);
        // The waiting 100 and the new 10 are paid together: 1 + 100 + 10 = 111.
        Assert.Equal(111, rewards);

        // Paid callbacks are gone: the next payout runs only its own.
        rig.Until(() => ads.rewardedVideoAd!.CanShowAd());
        ads.ShowRewardedAD(() => rewards += 1000);
        WatchToTheEnd(rig);
        Assert.Equal(1111, rewards);
    }

    [Fact]
    public void App_open_ads_are_allowed_again_two_seconds_after_the_next_rewarded_load()
    {
        using var rig = new AdsRig().Started();
        var ads = rig.Ads;
        ads.ShowRewardedAD(() => { });
        WatchToTheEnd(rig);
        Assert.False(ads.canshowAppOpenAd);

        // The two seconds count from the end of the reload, not from the close: at Latency + 1.5 s
        // the block holds, and at Latency + 2.1 s it is gone.
        rig.Run(AdsRig.Latency + 1.5f);
        Assert.False(ads.canshowAppOpenAd);
        rig.Run(0.6f);
        Assert.True(ads.canshowAppOpenAd);
    }

    [Fact]
    public void A_throwing_reward_callback_does_not_cost_the_others_their_reward()
    {
        using var rig = new AdsRig().Started();
        var ads = rig.Ads;
        var paid = new List<string>();
        ads.ShowRewardedAD(() => throw new InvalidOperationException("broken unlock"));
        // Added straight to the event, after the throwing callback, so it runs only if the payout
        // survives the exception.
        ads.OnAdCompleted += () => paid.Add("second");
        WatchToTheEnd(rig);

        Assert.Equal(new[] { "second" }, paid);
        Assert.Contains(rig.Lines, l => l.Text.Contains("broken unlock"));
        rig.World.Log.Clear();
    }
}

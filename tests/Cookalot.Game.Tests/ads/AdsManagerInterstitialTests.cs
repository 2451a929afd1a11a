/*
 * Follows an interstitial through AdsManager: the request, the wait behind the loading overlay,
 * the show, the close and the next load. The tests run simulated time just short of a limit and
 * then just past it, and watch the overlay, the ad on screen and canshowAppOpenAd. That flag is
 * cleared by a request that finds an ad and set again only some time after a proper close.
 * Simulator settings for fill rate, frequency cap and failing shows force the other paths.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.ads;

public class AdsManagerInterstitialTests
{
    [Fact]
    public void An_interstitial_waits_two_real_seconds_behind_the_overlay_even_while_the_game_is_paused()
    {
        using var rig = new AdsRig().Started();
        var ads = rig.Ads;
        // Stops game time, so the wait passes only if it counts unscaled time.
        rig.World.Clock.TimeScale = 0f;
        ads.ShowAdzioInterstitial();
        Assert.True(ads.adloadingImage!.ActiveSelf);
        Assert.False(ads.canshowAppOpenAd);

        // Samples both sides of the two seconds: nothing shows at 1.9 s, and the ad is up at 2.1
        // s.
        rig.Run(1.9f);
        Assert.Null(rig.Sdk.Showing);
        rig.Run(0.2f);
        Assert.Same(ads.interstitialAd1, rig.Sdk.Showing);
        Assert.True(ads.adloadingImage.ActiveSelf);
    }

    [Fact]
    public void Closing_the_interstitial_hides_the_overlay_loads_the_next_and_frees_app_open_ads_two_seconds_later()
    {
        using var rig = new AdsRig().Started();
        var ads = rig.Ads;
        var shown = ads.interstitialAd1!;
        ads.ShowAdzioInterstitial();
        rig.Run(2.1f);
        rig.CloseFullScreenAd();

        Assert.False(ads.adloadingImage!.ActiveSelf);
        Assert.False(ads.canshowAppOpenAd);
        // The block lasts two seconds from the close: still on at 1.8 s, gone at 2.1 s.
        rig.Run(1.8f);
        Assert.False(ads.canshowAppOpenAd);
        rig.Run(0.3f);
        Assert.True(ads.canshowAppOpenAd);
        Assert.NotSame(shown, ads.interstitialAd1);
        Assert.True(ads.interstitialAd1!.CanShowAd());
        // One load from start-up and one from the close.
        Assert.Equal(2, rig.Count("Interstitial 1 Loaded."));
    }

    [Fact]
    public void A_second_interstitial_within_the_frequency_cap_takes_the_no_ad_path_and_the_overlay_never_shows()
    {
        // The second request comes about 5 seconds after the first, well inside the 120 second
        // cap, so the loaded ad may not be shown.
        using var rig = new AdsRig(c => c.Simulator.FullScreenMinIntervalSeconds = 120f).Started();
        var ads = rig.Ads;
        ads.ShowAdzioInterstitial();
        rig.Run(2.1f);
        rig.CloseFullScreenAd();
        rig.Run(3f);

        ads.ShowAdzioInterstitial();
        Assert.False(ads.adloadingImage!.ActiveSelf);
        // Runs past the two second wait to make sure that no delayed show was queued.
        rig.Run(2.5f);
        Assert.Null(rig.Sdk.Showing);
    }

    [Fact]
    public void Impressions_and_clicks_are_reported_as_events()
    {
        using var rig = new AdsRig().Started();
        rig.Ads.ShowAdzioInterstitial();
        rig.Run(2.2f);
        // Clicks the ad's own button, which gives the click event. The impression comes earlier,
        // from the show itself, so it is first in the list.
        rig.Click("Cook it now");
        rig.Step();

        Assert.Equal(new[] { "Interstitial_1_Impression_Recorded", "Interstitial_1_Ad_Clicked" }, rig.EventNames);
    }

    [Fact]
    public void With_nothing_loaded_the_caller_goes_on_with_a_warning_and_a_new_load_starts()
    {
        // A fill rate of zero makes the start-up load fail, so the request finds no ad. The flag
        // for app open ads then stays true, as nothing will cover the screen.
        using var rig = new AdsRig(c => c.Simulator.Interstitial.FillRate = 0f).Started();
        var ads = rig.Ads;
        Assert.True(rig.Logged("Interstitial 1 failed to load: No fill: no ad was available for this request."));

        ads.ShowAdzioInterstitial();

        Assert.True(rig.Logged("No interstitial ads available."));
        Assert.False(ads.adloadingImage!.ActiveSelf);
        Assert.True(ads.canshowAppOpenAd);
        rig.Run(AdsRig.Latency + 0.1f);
        // The second failure line proves that the request started a new load, since the first came
        // from start-up.
        Assert.Equal(2, rig.Count("Interstitial 1 failed to load: No fill: no ad was available for this request."));
    }

    [Fact]
    public void Two_quick_requests_both_try_to_show_the_one_ad_and_the_second_fails_quietly()
    {
        using var rig = new AdsRig().Started();
        var ads = rig.Ads;
        var first = ads.interstitialAd1!;
        // Both calls find the same ad and start their own wait. The first shows it; the second
        // fails, and its failure hides the overlay and loads a replacement while the first ad
        // stays on screen.
        ads.ShowAdzioInterstitial();
        ads.ShowAdzioInterstitial();
        rig.Run(2.2f);

        Assert.Same(first, rig.Sdk.Showing);
        Assert.False(ads.adloadingImage!.ActiveSelf);
        rig.Run(AdsRig.Latency + 0.1f);
        Assert.NotSame(first, ads.interstitialAd1);
        Assert.Same(first, rig.Sdk.Showing);
    }

    [Fact]
    public void A_failed_show_hides_the_overlay_reloads_and_keeps_app_open_ads_blocked()
    {
        using var rig = new AdsRig(c => c.Simulator.Interstitial.FailShows = true).Started();
        var ads = rig.Ads;
        ads.ShowAdzioInterstitial();
        rig.Run(2.2f);

        Assert.Null(rig.Sdk.Showing);
        Assert.False(ads.adloadingImage!.ActiveSelf);
        // Waits longer than the two seconds that free the flag after a close, to show that a
        // failed show never starts that countdown.
        rig.Run(3f);
        Assert.False(ads.canshowAppOpenAd);
        Assert.Equal(2, rig.Count("Interstitial 1 Loaded."));
    }

    [Fact]
    public void A_scene_overlay_is_used_instead_of_the_built_in_one()
    {
        GameObject? overlay = null;
        // The callback assigns the overlay before the manager starts, so start-up finds the field
        // filled and must leave it alone.
        using var rig = new AdsRig(scene: a =>
        {
            overlay = new GameObject(a.World, "Loading ad", null);
            overlay.SetActive(false);
            a.adloadingImage = overlay;
        }).Started();

        rig.Ads.ShowAdzioInterstitial();
        Assert.Same(overlay, rig.Ads.adloadingImage);
        Assert.True(overlay!.ActiveSelf);
    }
}

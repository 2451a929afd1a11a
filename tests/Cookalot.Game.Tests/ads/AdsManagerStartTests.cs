/*
 * Covers what AdsManager does at start-up: which ad ids and settings it takes, which formats it
 * loads, and how analytics and the remote setting come in. Settings arrive from three places: the
 * configuration changed in the rig's first callback, fields set by the scene callback, and the
 * remote JSON. The tests vary these, together with memory size and the online state, then call
 * Started and read the manager's fields and the log. The last two cover the single kept instance
 * and the first-open flag.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.ads;

public class AdsManagerStartTests
{
    [Fact]
    public void Start_up_starts_analytics_reads_the_remote_setting_and_loads_every_format_hidden()
    {
        // The remote key Appopen ends up in showAppOpenAfterInterstital, not in showAppOpen.
        using var rig = new AdsRig(remote: "{\"Appopen\": true}").Started();
        var ads = rig.Ads;

        Assert.Same(ads, AdsManager.instance);
        // The manager moves itself to the kept scene, which is what lets it outlive a scene load.
        Assert.Equal(SceneManager.KeptSceneName, ads.GameObject.Scene.Name);
        Assert.True(ads.isTallyhubEnable);
        Assert.True(rig.Logged("Tallyhub Initialized Successfully."));
        Assert.True(ads.showAppOpenAfterInterstital);
        Assert.True(rig.Logged("Remote Config showAppOpen: True"));
        Assert.True(rig.Logged("App Open Ad Loaded Successfully."));
        Assert.True(rig.Logged("Interstitial 1 Loaded."));
        Assert.True(ads.appOpenAd!.CanShowAd());
        Assert.True(ads.interstitialAd1!.CanShowAd());
        Assert.True(ads.rewardedVideoAd!.CanShowAd());
        // Loaded but not visible: start-up fetches the three banners and leaves showing them to
        // later calls. The adaptive banner is not created at all until asked for.
        Assert.All(new[] { ads.SmartBanner1, ads.SmartBanner2, ads.BigBanner }, b => Assert.True(b!.IsLoaded && !b.IsVisible));
        Assert.Equal(AdPosition.TopLeft, ads.SmartBanner1!.Position);
        Assert.Equal(AdPosition.TopRight, ads.SmartBanner2!.Position);
        Assert.Equal(AdPosition.Top, ads.BigBanner!.Position);
        Assert.Null(ads._adaptiveTopBanner);
        Assert.False(ads.adloadingImage!.ActiveSelf);
    }

    [Fact]
    public void Test_ads_use_the_test_units_except_for_the_adaptive_banner_and_send_no_events()
    {
        // Only the adaptive banner keeps its live id here; the other six ids switch to test units.
        using var rig = new AdsRig(c => c.AdsType = AdsType.TestAds).Started();
        var ads = rig.Ads;

        Assert.Equal(new[] { "test/app-open", "test/interstitial", "test/rewarded", "test/banner", "test/banner", "test/banner", "live/adaptive" },
            new[] { ads.AppOpenAdID, ads.InterstitialAdID, ads.RewardedVideoAdID, ads.Banner1_ID, ads.Banner2_ID, ads.BigBannerID, ads.AdoptiveID });
        Assert.True(ads.isTallyhubEnable);
        ads.LogEvent("mainmenu_n");
        // Shows the ad directly because an impression would normally be reported as an event, so
        // the empty log proves that ad events are silenced as well.
        ads.interstitialAd1!.Show();
        rig.Run(0.2f);
        Assert.Empty(rig.Events.Lines);
    }

    [Fact]
    public void Fields_the_scene_set_win_over_the_configuration_file()
    {
        // The file and the scene each set different fields. The scene wins where it set a value,
        // even false, and a field it left alone, such as RewardedVideoAdID, takes the file's
        // value.
        using var rig = new AdsRig(
            c => { c.ShowAppOpenAfterInterstital = true; c.KeyAppOpenAfterInterstial = "FromFile"; },
            scene: a => { a.InterstitialAdID = "scene/interstitial"; a.showAppOpen = false; });
        var ads = rig.Ads;

        Assert.Equal("scene/interstitial", ads.InterstitialAdID);
        Assert.Equal("live/rewarded", ads.RewardedVideoAdID);
        Assert.False(ads.showAppOpen);
        Assert.True(ads.showAppOpenAfterInterstital);
        Assert.Equal("FromFile", ads.keyAppOpenAfterInterstial);
    }

    [Theory]
    [InlineData(1099, true)]
    [InlineData(1100, false)]
    public void Below_1100_MB_a_device_never_requests_or_shows_app_open_ads_but_keeps_the_other_formats(int memoryMB, bool lowEnd)
    {
        using var rig = new AdsRig(memoryMB: memoryMB).Started();
        var ads = rig.Ads;

        Assert.Equal(lowEnd, ads.isLowEndDevice);
        Assert.Equal(!lowEnd, ads.appOpenAd is not null);
        // Tries both ways to an app open ad, a direct call and a return from the background, so a
        // low end device has to refuse each of them.
        ads.ShowAppOpenAd();
        AppStateNotifier.For(rig.World).Raise(AppState.Background);
        AppStateNotifier.For(rig.World).Raise(AppState.Foreground);
        rig.Run(1f);
        // On the low end device nothing may be on screen, so the expected format is null;
        // otherwise the app open ad is showing.
        Assert.Equal(lowEnd ? null : AdFormat.AppOpen, rig.Sdk.Showing?.Format);
        Assert.Equal(lowEnd, rig.Count("App Open Ad Loaded Successfully.") == 0);
        Assert.NotNull(ads.interstitialAd1);
        Assert.NotNull(ads.rewardedVideoAd);
        Assert.NotNull(ads.SmartBanner1);
    }

    [Fact]
    public void Without_ads_only_rewarded_videos_remain_and_only_on_request()
    {
        using var rig = new AdsRig(c => c.WithoutAds = true).Started();
        var ads = rig.Ads;
        AppStateNotifier.For(rig.World).Raise(AppState.Background);
        AppStateNotifier.For(rig.World).Raise(AppState.Foreground);
        // Asks for each other kind of ad in turn; none of the calls may create a view, show the
        // overlay or put an ad on screen.
        ads.ShowAppOpenAd();
        ads.ShowAdzioInterstitial();
        ads.ShowBannerTop();
        ads.ShowMediumBanner(AdPosition.Center);
        ads.LoadAdaptiveBanner();
        ads.HideMediumBannerEvent();
        rig.Run(2f);

        Assert.Null(ads.appOpenAd);
        Assert.Null(ads.interstitialAd1);
        // Even the rewarded ad is not loaded at start-up in this mode; the first request below has
        // to start its load.
        Assert.Null(ads.rewardedVideoAd);
        Assert.Empty(rig.Sdk.Banners);
        Assert.False(ads.adloadingImage!.ActiveSelf);
        Assert.Null(rig.Sdk.Showing);

        int rewards = 0;
        ads.ShowRewardedAD(() => rewards++);
        Assert.True(rig.Logged("No rewarded ad available."));
        rig.Until(() => ads.rewardedVideoAd is not null);
        ads.ShowRewardedAD(() => rewards++);
        // Two rewards from one ad: the callback of the first request was kept and is paid together
        // with the second.
        rig.Until(() => rewards == 2);
    }

    [Fact]
    public void A_failed_analytics_start_is_logged_and_events_still_go_to_the_sdk()
    {
        // With analytics down, isTallyhubEnable stays false. That blocks _SendEvent and skips the
        // remote fetch, but LogEvent does not depend on it and the ads still load.
        using var rig = new AdsRig(c => c.Simulator.Analytics.FailDependencyCheck = true).Started();

        Assert.True(rig.Logged("Tallyhub initialization failed: analytics services are not available on this device"));
        Assert.False(rig.Ads.isTallyhubEnable);
        Assert.DoesNotContain(rig.Lines, l => l.Text.StartsWith("Remote Config", StringComparison.Ordinal));
        rig.Ads.LogEvent("mainmenu_n");
        rig.Ads._SendEvent("not_sent");
        Assert.Equal(new[] { "mainmenu_n" }, rig.EventNames);
        Assert.True(rig.Ads.interstitialAd1!.CanShowAd());
    }

    [Theory]
    [InlineData("fetch fails", true, true)]
    [InlineData("offline", false, false)]
    public void A_failed_remote_fetch_is_logged_and_the_configured_setting_stays(string why, bool failFetch, bool online)
    {
        using var rig = new AdsRig(c =>
        {
            // The configured value is true and the remote one false, so a result of true can only
            // mean that the remote value was not applied.
            c.ShowAppOpenAfterInterstital = true;
            c.Simulator.RemoteConfig.FailFetch = failFetch;
        }, remote: "{\"Appopen\": false}", online: online).Started();

        // A failed fetch leaves exactly one remote line, at error level, so the success line must
        // not appear too.
        var line = Assert.Single(rig.Lines, l => l.Text.StartsWith("Remote Config", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("Remote Config Fetch failed: ", line.Text, StringComparison.Ordinal);
        Assert.True(rig.Ads.showAppOpenAfterInterstital, why);
    }

    [Fact]
    public void The_remote_log_line_shows_the_app_open_switch_not_the_fetched_value()
    {
        // The two values differ on purpose: the fetched true lands in showAppOpenAfterInterstital,
        // while the log line prints showAppOpen, which is false.
        using var rig = new AdsRig(c => c.ShowAppOpen = false, remote: "{\"Appopen\": true}").Started();

        Assert.True(rig.Ads.showAppOpenAfterInterstital);
        Assert.True(rig.Logged("Remote Config showAppOpen: False"));
    }

    [Fact]
    public void A_second_service_in_a_later_scene_removes_itself()
    {
        using var rig = new AdsRig().Started();
        AdsManager? second = null;
        // Adds a second manager the way a later scene would. It must give way to the first, so
        // instance still points to the kept one after the steps below.
        rig.World.Scenes.LoadNow(new SceneDefinition("MainMenu", -1, w => second = new GameObject(w, "AdsManager", null).AddComponent<AdsManager>()));
        rig.Step();
        rig.Step();

        // Asks Exists because the variable still holds a reference after the object is destroyed.
        Assert.False(second.Exists());
        Assert.Same(rig.Ads, AdsManager.instance);
        Assert.True(rig.Ads.Exists());
        // A count of one shows that the second manager removed itself before it started analytics
        // again.
        Assert.Equal(1, rig.Count("Tallyhub Initialized Successfully."));
    }

    [Fact]
    public void The_first_open_flag_reads_and_writes_firstopen()
    {
        using var rig = new AdsRig();
        // A missing preference counts as a first open; setFirstOpenFalse stores 1 under
        // "firstopen", which turns the answer to false.
        Assert.True(rig.Ads.isFirstOpen());
        rig.Ads.setFirstOpenFalse();
        Assert.False(rig.Ads.isFirstOpen());
        Assert.Equal(1, rig.World.Prefs.GetInt("firstopen"));
    }
}

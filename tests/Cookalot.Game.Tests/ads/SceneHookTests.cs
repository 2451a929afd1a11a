/*
 * Tests the small scene components that call the ad service when they start, are switched off or
 * have a method called, and then two behaviours of the service itself: its demo action and the
 * thread its callbacks run on. Add places a hook and runs a frame; the tests then look at the
 * banners, the SDK's current ad and the log. Most rigs are run through Started first so that ads
 * are loaded.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.ads;

public class SceneHookTests
{
    static T Add<T>(AdsRig rig) where T : Component, new()
    {
        T? hook = null;
        rig.World.Build(() => hook = new GameObject(rig.World, typeof(T).Name, null).AddComponent<T>());
        // Runs a frame so the hook has started by the time it is returned; callers assert on its
        // effects at once.
        rig.Step();
        return hook!;
    }

    [Fact]
    public void Show_all_ads_shows_both_corner_banners_and_serves_the_scene_buttons()
    {
        using var rig = new AdsRig().Started();
        var hook = Add<ShowAllAds>(rig);
        // Longer than the rig's 0.5 s banner latency, so both banners can load.
        rig.Run(1f);
        Assert.True(rig.Ads.SmartBanner1!.IsVisible && rig.Ads.SmartBanner2!.IsVisible);

        hook.HideTopBanner();
        hook.HideBottomBanner();
        hook.ShowBigBanner();
        rig.Run(1f);
        Assert.False(rig.Ads.SmartBanner1.IsVisible || rig.Ads.SmartBanner2.IsVisible);
        Assert.Equal(AdPosition.Center, rig.Ads.BigBanner!.Position);
        Assert.True(rig.Ads.BigBanner.IsVisible);

        hook.ShowRewarded();
        rig.Until(() => rig.Logged("Invoke"), 8f);
    }

    [Fact]
    public void The_big_banner_hook_carries_the_rectangle_while_its_panel_is_open()
    {
        using var rig = new AdsRig().Started();
        var hook = Add<ShowBigBannerCall>(rig);
        Assert.Equal(AdPosition.BottomLeft, rig.Ads.BigBanner!.Position);
        Assert.True(rig.Ads.BigBanner.IsShown);

        hook.GameObject.SetActive(false);
        // Checked without a step in between, so hiding has to happen within the SetActive call.
        Assert.False(rig.Ads.BigBanner.IsShown);
        Assert.True(rig.Logged("Hiding Rect banner view."));
    }

    [Fact]
    public void The_interstitial_hook_shows_one_when_its_scene_starts()
    {
        using var rig = new AdsRig().Started();
        Add<ShowIntersatitals>(rig);
        Assert.True(rig.Ads.adloadingImage!.ActiveSelf);
        // The loading image comes up first, and the ad must have replaced the wait 2.1 s later.
        rig.Run(2.1f);
        Assert.IsType<InterstitialAd>(rig.Sdk.Showing);
    }

    [Fact]
    public void Without_the_ad_service_every_hook_does_nothing()
    {
        using var rig = new AdsRig();
        Component.Destroy(rig.Ads.GameObject);
        rig.Step();
        var all = Add<ShowAllAds>(rig);
        Add<ShowIntersatitals>(rig);
        // Switching it off straight after its start runs both its showing and its hiding path
        // without a service.
        Add<ShowBigBannerCall>(rig).GameObject.SetActive(false);
        all.ShowApOpen();
        all.ShowInterstitial();
        all.ShowRewarded();
        all.ShowBigBanner();
        all.HidebigBanner();
        rig.Run(1f);

        Assert.Empty(rig.Sdk.Banners);
        Assert.Null(rig.Sdk.Showing);
    }

    [Fact]
    public void The_demo_player_closes_a_full_screen_ad_once_it_can_be_closed()
    {
        using var rig = new AdsRig().Started();
        rig.Ads.ShowAdzioInterstitial();
        rig.Run(2.2f);
        Assert.NotNull(rig.Sdk.Showing);
        // The ad is up but its countdown is still running, so no action is offered yet.
        Assert.False(rig.Ads.TryGetDemoAction(out _));

        rig.Until(() => rig.Ads.TryGetDemoAction(out _), 6f);
        // The wait above discards the action, so it is asked for again.
        rig.Ads.TryGetDemoAction(out var action);
        rig.World.Input.TapWorld(action.From);
        rig.Step();
        rig.Step();

        Assert.Null(rig.Sdk.Showing);
        Assert.False(rig.Ads.adloadingImage!.ActiveSelf);
    }

    [Fact]
    public void Worker_thread_results_reach_the_ad_service_on_the_main_thread()
    {
        using var rig = new AdsRig(c => c.Simulator.CallbacksOnWorkerThread = true);
        int main = Environment.CurrentManagedThreadId;
        var threads = new HashSet<int>();
        rig.Ads.ShowRewardedAD(() => threads.Add(Environment.CurrentManagedThreadId));
        rig.Until(() => rig.Ads.rewardedVideoAd is not null);
        // The load result must have been posted from another thread, or the check at the end would
        // prove nothing about the hand-over.
        Assert.NotEqual(main, MainThreadExecutor.For(rig.World).LastPostThreadId);

        rig.Ads.ShowRewardedAD(() => threads.Add(Environment.CurrentManagedThreadId));
        rig.Until(() => threads.Count > 0, 8f);
        // Gives a second callback time to arrive; one from another thread would add its id to the
        // set and break the comparison.
        rig.Run(1f);
        Assert.Equal(new[] { main }, threads);
        Assert.True(rig.Ads.isTallyhubEnable);
    }
}

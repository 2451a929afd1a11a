/*
 * Checks how the menus move between scenes, quit the game, reach the ad service and play the wipe
 * animations. Each test builds a small scene inside a ShellWorld, calls the method a button would
 * call, and then steps the world or waits on the game clock for the result. Scenes that a test
 * travels to are registered through Target before anything tries to load them.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Shell;

public class NavigationTests
{
    [Fact]
    public void The_main_menu_takes_the_corner_banners_down_and_reports_itself()
    {
        using var w = new ShellWorld();
        var ads = RecordingAds.Start(w);
        w.Scene(world => new GameObject(world, "Menu").AddComponent<mainenu>());
        w.World.Step();

        // The list is compared whole, so an extra ad call or a different order fails as well as a
        // missing one.
        Assert.Equal([nameof(IShellAdService.HideBannerAdTop), nameof(IShellAdService.HideBannerAdBottom), "LogEvent:mainmenu_n"], ads.Names);
    }

    [Fact]
    public void The_screens_reach_the_live_ad_service_and_lose_it_when_it_is_gone()
    {
        using var w = new ShellWorld();
        var obj = new GameObject(w.World, "AdsManager");
        // The service has to outlive the scene load that brings in the menu.
        Component.DontDestroyOnLoad(obj);
        var ads = obj.AddComponent<AdsManager>();
        w.Scene(world => new GameObject(world, "Menu").AddComponent<mainenu>());
        w.Run(0.1f);

        // Hiding a banner that was never loaded creates it, hidden.
        Assert.NotNull(ads.SmartBanner1);
        Assert.NotNull(ads.SmartBanner2);
        Assert.Same(ads, ShellAds.Service);
        // Nothing has been loaded to show, so the call ends in a log line, which proves that it
        // reached the live service.
        ShellAds.Service!.ShowAdzioInterstitial();
        Assert.True(w.World.Log.Contains("No interstitial ads available."));

        Component.Destroy(obj);
        // Destruction gets one step to take effect; the service must then be gone from ShellAds,
        // so that later callers find null and not a dead object.
        w.World.Step();
        Assert.Null(ShellAds.Service);
    }

    [Fact]
    public void Changing_scene_from_a_menu_stops_the_effects_and_clicks()
    {
        using var w = new ShellWorld();
        mainenu? menu = null;
        SoundManager? sound = null;
        w.Target("Selection").Scene(world =>
        {
            sound = ShellWorld.SoundService(world);
            menu = new GameObject(world, "Menu").AddComponent<mainenu>();
        });
        // Slot 31 loops, so it cannot have fallen silent by simply reaching its end when the test
        // checks it after the scene change.
        sound!.PlayEffect_Loop(31);

        menu!.LoadLvl("Selection");
        w.World.Step();

        Assert.Equal("Selection", w.ActiveScene);
        Assert.False(sound.IsSlotSounding(31));
        // The click of the menu press itself and the music must both survive the scene change;
        // silencing every source would be wrong.
        Assert.True(sound.IsSlotSounding(SoundManager.ClickSlot));
        Assert.True(sound.MusicSource!.IsPlaying);
    }

    [Fact]
    public void Quitting_raises_the_host_request_once_and_leaves_it_set()
    {
        using var w = new ShellWorld();
        mainenu? menu = null;
        w.Scene(world => menu = new GameObject(world, "Menu").AddComponent<mainenu>());
        int raised = 0;
        ApplicationQuit.Of(w).Requested += () => raised++;
        Assert.False(ApplicationQuit.IsRequested(w));

        menu!.QuitGame();
        // The second call must not raise the event again, because the request is already set and
        // stays set.
        menu.QuitGame();

        Assert.True(ApplicationQuit.IsRequested(w));
        Assert.Equal(1, raised);
    }

    /// <summary>
    /// With ads the overlay waits 3 seconds after the interstitial is requested; without them the
    /// expected wait is 0.
    /// </summary>
    [Theory]
    [InlineData(true, 3.0)]
    [InlineData(false, 0.0)]
    public void Recipe_navigation_brings_the_overlay_after_the_interstitial_or_at_once(bool withAds, double after)
    {
        using var w = new ShellWorld();
        var ads = withAds ? RecordingAds.Start(w) : null;
        callNxtScene? nav = null;
        GameObject? overlay = null;
        w.Scene(world =>
        {
            overlay = new GameObject(world, "Loading");
            // The overlay starts hidden, so its becoming active marks the moment navigation goes
            // on.
            overlay.SetActive(false);
            nav = new GameObject(world, "Nav").AddComponent<callNxtScene>();
            nav.loading = overlay;
        });
        double asked = w.Time;

        nav!.Intersatialcalling();

        ShellWorld.At(asked + after, w.TimeWhen(() => overlay!.ActiveSelf));
        // Without ads there is no recorder to ask, so the count falls back to 0.
        Assert.Equal(withAds ? 1 : 0, ads?.Count(nameof(IShellAdService.ShowAdzioInterstitial)) ?? 0);
    }

    [Fact]
    public void The_wipe_starts_and_the_scene_loads_one_second_later()
    {
        using var w = new ShellWorld();
        Transitions? wipe = null;
        Animator? animator = null;
        w.Target("Pie").Scene(world =>
        {
            var obj = new GameObject(world, "Wipe");
            animator = obj.AddComponent<Animator>();
            // Idle loops and leaves only on the Start trigger, so reaching Cover shows that
            // NextScene fired it.
            animator.Controller = new AnimatorController("wipe")
                .State("Idle", new AnimationClip("idle", 1f, loop: true))
                .State("Cover", new AnimationClip("cover", 1f))
                .Transition("Idle", "Cover", t => t.Trigger("Start"));
            wipe = obj.AddComponent<Transitions>();
            wipe.Transition = animator;
        });
        Assert.Same(wipe, Transitions.Instance);
        double asked = w.Time;

        wipe!.NextScene("Pie");
        w.World.Step();

        Assert.True(animator!.IsInState("Cover"));
        // One step after the request the wipe is already covering but the old scene is still
        // active, since the load is due a full second after the request.
        Assert.Equal("Fixture", w.ActiveScene);
        ShellWorld.At(asked + 1, w.TimeWhen(() => w.ActiveScene == "Pie"));
    }

    [Fact]
    public void The_one_shot_wipe_stays_still_until_asked_then_plays_from_its_start()
    {
        using var w = new ShellWorld();
        TransitionScript? wipe = null;
        w.Scene(world =>
        {
            var obj = new GameObject(world, "Wipe");
            // No transition leads to the wipe state, so the animator can only get there by being
            // told to play it directly.
            obj.AddComponent<Animator>().Controller = new AnimatorController("wipe")
                .State("Idle", new AnimationClip("idle", 1f, loop: true))
                .State(TransitionScript.WipeState, new AnimationClip("fill", 1f));
            wipe = obj.AddComponent<TransitionScript>();
        });
        w.World.Step();
        // The test never assigns the animator field; the component picks up the one on its own
        // object and keeps it disabled until asked.
        Assert.False(wipe!.animator!.Enabled);

        wipe.PlayOnce();

        Assert.True(wipe.animator.Enabled);
        Assert.True(wipe.animator.IsInState(TransitionScript.WipeState));
        Assert.Equal(0f, wipe.animator.NormalizedTime, 3);
    }
}

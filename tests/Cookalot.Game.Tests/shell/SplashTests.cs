/*
 * Plays the splash screens on game time, from scene load until the main menu is active. Build
 * makes a scene whose ad and sound objects start inactive, so their waking can be timed. MainMenu
 * is registered as an empty scene at build index 1, which makes the load visible as a change of
 * ActiveScene. Times are compared through ShellWorld.At, which allows a few frames either way.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Shell;

public class SplashTests
{
    sealed record Splash(SplashScren Screen, GameObject Ads, GameObject Sound);

    /// <summary>The splash with its two inactive service objects; the ad one carries a recording stand-in.</summary>
    static Splash Build(ShellWorld w, bool withAds = true)
    {
        Splash? built = null;
        w.Target("MainMenu", 1).Scene(world =>
        {
            var canvas = UiFactory.Canvas(world);
            var ads = new GameObject(world, "AdsManager");
            ads.SetActive(false);
            // Without the recording component the ad object still exists and can be woken, but it
            // offers no ad service.
            if (withAds)
                ads.AddComponent<RecordingAds>();
            var sound = ShellWorld.SoundService(world, active: false);
            var splash = new GameObject(world, "Splash").AddComponent<SplashScren>();
            splash.inner = ShellWorld.Bar(world, canvas.Transform);
            splash.adsmanager = ads;
            splash.soundmangr = sound.GameObject;
            built = new Splash(splash, ads, sound.GameObject);
        }, "Splash");
        return built!;
    }

    [Fact]
    public void Services_wake_at_one_and_two_seconds_the_app_open_ad_is_asked_for_once_and_the_menu_opens_at_seven()
    {
        using var w = new ShellWorld();
        var splash = Build(w);

        ShellWorld.At(1.0, w.TimeWhen(() => splash.Ads.ActiveSelf));
        // The sound object is still asleep at one second, so no instance is set yet.
        Assert.Null(SoundManager.instance);
        ShellWorld.At(2.0, w.TimeWhen(() => SoundManager.instance is not null));
        var ads = splash.Ads.GetComponent<RecordingAds>()!;

        w.TimeWhen(() => ads.Count(nameof(IShellAdService.ShowAppOpenAd)) > 0);
        ShellWorld.At(6.3, ads.TimeOf(nameof(IShellAdService.ShowAppOpenAd)));
        // The flag drops once the ad has been asked for; without an ad service it stays true to
        // the end.
        Assert.False(splash.Screen.onetime);

        ShellWorld.At(7.0, w.TimeWhen(() => w.ActiveScene == "MainMenu"));
        // Counted only after the menu has opened, so a repeated request in the last 0.7 s would be
        // caught.
        Assert.Equal(1, ads.Count(nameof(IShellAdService.ShowAppOpenAd)));
        // The service woken by the splash must outlive the splash scene.
        Assert.True(SoundManager.instance.Exists());
    }

    [Fact]
    public void Without_an_ad_service_the_splash_still_wakes_the_sound_and_opens_the_menu()
    {
        using var w = new ShellWorld();
        var splash = Build(w, withAds: false);

        w.TimeWhen(() => w.ActiveScene == "MainMenu");

        Assert.True(splash.Screen.onetime);
        Assert.True(SoundManager.instance.Exists());
    }

    [Fact]
    public void The_stand_in_splash_waits_nine_seconds_then_opens_build_index_one()
    {
        using var w = new ShellWorld();
        w.Target("MainMenu", 1).Scene(world => new GameObject(world, "Splash").AddComponent<SplashDummy>());

        ShellWorld.At(9.0, w.TimeWhen(() => w.ActiveScene == "MainMenu"));
    }
}

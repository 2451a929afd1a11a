/*
 * Checks the timing of the loading overlays and of a plain filling bar against the game clock. The
 * overlay helper builds an inactive object with a bar and one overlay component; a test notes the
 * time, activates the object and waits for banners, scene changes or closing. Most tests use
 * RecordingAds to compare the order of ad calls, one uses the real AdsManager, and others run with
 * no ad service at all.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Shell;

public class LoadingScreenTests
{
    /// <summary>
    /// RecordingAds writes the banner position after a colon, so this text must keep the same
    /// format to match a recorded call.
    /// </summary>
    const string Medium = nameof(IShellAdService.ShowMediumBanner) + ":BottomLeft";
    const string HideMedium = nameof(IShellAdService.HideMediumBannerEvent);

    /// <summary>An inactive overlay object with a bar, carrying the overlay component <typeparamref name="T"/>.</summary>
    static (T Overlay, Image Bar) Overlay<T>(ShellWorld w, float fill = 0f, Action<T, Image>? setUp = null) where T : Component, new()
    {
        (T, Image)? built = null;
        w.Scene(world =>
        {
            var canvas = UiFactory.Canvas(world);
            var obj = UiFactory.Fill(canvas.Transform, "Overlay").GameObject;
            // The object is deactivated before the component is added, so setUp can assign the
            // fields before the test activates the overlay and its timing begins.
            obj.SetActive(false);
            var bar = ShellWorld.Bar(world, obj.Transform, fill);
            var overlay = obj.AddComponent<T>();
            setUp?.Invoke(overlay, bar);
            built = (overlay, bar);
        });
        return built!.Value;
    }

    [Fact]
    public void The_scene_loading_overlay_shows_banners_takes_the_rectangle_down_at_4s_and_loads_at_5s()
    {
        using var w = new ShellWorld();
        var ads = RecordingAds.Start(w);
        w.Target("Pasta");
        var (loader, _) = Overlay<ForLoading>(w, setUp: (o, bar) => { o.Inner = bar; o.Lvlname = "Pasta"; });
        double shown = w.Time;

        loader.GameObject.SetActive(true);

        // No step runs between activation and this check, so the three banners must be requested
        // during SetActive itself, in this order.
        Assert.Equal([nameof(IShellAdService.ShowBannerTop), nameof(IShellAdService.ShowBannerBottom), Medium], ads.Names);
        // The waits follow time order because the clock only moves forward: the rectangle goes at
        // 4 s, then the scene loads at 5 s.
        ShellWorld.At(shown + 4, w.TimeWhen(() => ads.Count(HideMedium) == 1));
        ShellWorld.At(shown + 5, w.TimeWhen(() => w.ActiveScene == "Pasta"));
    }

    [Fact]
    public void Through_the_real_ad_service_the_overlay_shows_the_rectangle_at_the_bottom_left_and_hides_it_at_4s()
    {
        using var w = new ShellWorld();
        AdsConfiguration.Use(w.World, Cookalot.Game.Tests.ads.AdsRig.Config());
        var service = new GameObject(w.World, "AdsManager");
        Component.DontDestroyOnLoad(service);
        var ads = service.AddComponent<AdsManager>();
        w.Target("Pasta");
        var (loader, _) = Overlay<ForLoading>(w, setUp: (o, bar) => { o.Inner = bar; o.Lvlname = "Pasta"; });
        // The service runs for 2 seconds first, so the overlay meets one that has already started.
        w.Run(2f);

        loader.GameObject.SetActive(true);
        var rectangle = ads.BigBanner!;
        Assert.Equal(AdPosition.BottomLeft, rectangle.Position);
        Assert.True(rectangle.IsShown);
        Assert.True(ads.SmartBanner1!.IsShown && ads.SmartBanner2!.IsShown);

        // 4.1 seconds ends just past the hide at 4 s and before the load at 5 s, so the overlay's
        // own scene is still active when the banner is checked.
        w.Run(4.1f);
        // Hiding must keep the same banner object; a replacement that happened to be hidden would
        // fail here.
        Assert.Same(rectangle, ads.BigBanner);
        Assert.False(rectangle.IsShown);
    }

    [Fact]
    public void The_scene_loading_overlay_continues_from_a_part_filled_bar_and_runs_without_ads()
    {
        using var w = new ShellWorld();
        w.Target("Pasta");
        var (loader, bar) = Overlay<ForLoading>(w, fill: 0.6f, setUp: (o, b) => { o.Inner = b; o.Lvlname = "Pasta"; });

        loader.GameObject.SetActive(true);
        w.World.Step();

        // After one step the bar may have gained at most 0.1 over its starting 0.6, which rules
        // out both a reset to zero and a jump to full.
        Assert.InRange(bar.FillAmount, 0.6f, 0.7f);
        w.TimeWhen(() => w.ActiveScene == "Pasta");
    }

    [Fact]
    public void A_hidden_scene_loading_overlay_does_not_load_and_loads_once_when_shown_again()
    {
        using var w = new ShellWorld();
        int loads = 0;
        // The scene is registered with a counter because the test needs the number of loads, not
        // just the scene that ends up active.
        w.World.Scenes.Register("Pasta", -1, _ => loads++);
        var (loader, _) = Overlay<ForLoading>(w, setUp: (o, b) => { o.Inner = b; o.Lvlname = "Pasta"; });

        loader.GameObject.SetActive(true);
        w.Run(2f);
        loader.GameObject.SetActive(false);
        // 2 seconds shown plus 6 hidden is more than the 5 second load time, so a countdown that
        // kept running while hidden would have loaded by now.
        w.Run(6f);
        Assert.Equal(0, loads);

        loader.GameObject.SetActive(true);
        w.Run(6f);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void A_scene_name_that_is_not_in_the_build_leaves_the_overlay_up_with_an_error_and_no_crash()
    {
        using var w = new ShellWorld();
        // This scene name is never registered, so the load attempted at 5 s has nothing to open.
        var (loader, bar) = Overlay<ForLoading>(w, setUp: (o, b) => { o.Inner = b; o.Lvlname = "Nowhere"; });

        loader.GameObject.SetActive(true);
        w.Run(5.5f);

        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal("Fixture", w.ActiveScene);
        Assert.Contains(w.World.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Nowhere"));
    }

    [Fact]
    public void The_closing_overlay_restarts_empty_shows_its_dots_every_015s_and_closes_itself_at_5s()
    {
        using var w = new ShellWorld();
        var ads = RecordingAds.Start(w);
        List<GameObject> dots = [];
        // The bar starts at 0.8 so that the drop to zero on opening can be seen; ForLoading, by
        // contrast, continues from the fill it finds.
        var (overlay, bar) = Overlay<FakeLoadingTesti>(w, fill: 0.8f, setUp: (o, b) =>
        {
            o.Inner = b;
            for (int i = 0; i < 3; i++)
                o.dotes.Add(new GameObject(b.World, $"Dot{i}", o.Transform));
            // This is the overlay's own list, not a copy, so the checks below look at the same
            // objects that the overlay switches on.
            dots = o.dotes;
        });
        double shown = w.Time;

        overlay.GameObject.SetActive(true);

        Assert.Equal(0f, bar.FillAmount);
        Assert.All(dots, d => Assert.False(d.ActiveSelf));
        Assert.Equal([Medium], ads.Names);
        for (int i = 0; i < dots.Count; i++)
        {
            var dot = dots[i];
            // The three dots are due 0.15, 0.30 and 0.45 seconds after opening.
            ShellWorld.At(shown + 0.15 * (i + 1), w.TimeWhen(() => dot.ActiveSelf));
        }
        ShellWorld.At(shown + 4, w.TimeWhen(() => ads.Count(HideMedium) == 1));
        ShellWorld.At(shown + 5, w.TimeWhen(() => !overlay.GameObject.ActiveSelf));
        Assert.Equal(1f, bar.FillAmount);
    }

    [Fact]
    public void The_interstitial_overlay_keeps_the_rectangle_for_its_whole_fill_then_hides_it_before_the_interstitial()
    {
        using var w = new ShellWorld();
        var ads = RecordingAds.Start(w);
        var (overlay, bar) = Overlay<DemoLoadingSceript>(w, fill: 0.5f, setUp: (o, b) => o.fillibar = b);
        double shown = w.Time;

        overlay.GameObject.SetActive(true);
        Assert.Equal(0f, bar.FillAmount);

        // The overlay closes at 4 s, and by then all three ad calls must be recorded, with the
        // rectangle hidden before the interstitial is requested.
        ShellWorld.At(shown + 4, w.TimeWhen(() => !overlay.GameObject.ActiveSelf));
        Assert.Equal([Medium, HideMedium, nameof(IShellAdService.ShowAdzioInterstitial)], ads.Names);
    }

    [Fact]
    public void Without_ads_the_closing_overlays_still_fill_and_close()
    {
        // No ad service is started in this world, so both overlays have to reach their closing
        // step without one.
        using var w = new ShellWorld();
        var (dots, _) = Overlay<FakeLoadingTesti>(w, setUp: (o, b) => o.Inner = b);
        dots.GameObject.SetActive(true);
        w.TimeWhen(() => !dots.GameObject.ActiveSelf);

        var (demo, _) = Overlay<DemoLoadingSceript>(w, setUp: (o, b) => o.fillibar = b);
        demo.GameObject.SetActive(true);
        w.TimeWhen(() => !demo.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_plain_bar_fills_evenly_over_47s()
    {
        using var w = new ShellWorld();
        Image? bar = null;
        w.Scene(world =>
        {
            bar = ShellWorld.Bar(world, UiFactory.Canvas(world).Transform);
            // The bar is inactive when the component is added, so filling begins at the later
            // activation.
            bar.GameObject.SetActive(false);
            bar.GameObject.AddComponent<fakeloadingfilll>();
        });
        bar!.GameObject.SetActive(true);

        // 2.35 s is half of 4.7 s, so the bar should be near 0.5; the next 2.4 s bring the total
        // to 4.75 s, just past the end, where the fill must be exactly 1.
        w.Run(2.35f);
        Assert.InRange(bar.FillAmount, 0.49f, 0.51f);
        w.Run(2.4f);
        Assert.Equal(1f, bar.FillAmount);
    }
}

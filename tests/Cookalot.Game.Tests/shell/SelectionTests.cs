/*
 * Checks the recipe selection screen: how its buttons appear and bounce, and what follows when a
 * recipe is chosen. Build makes a scene with a SelectionScen, a hidden ForLoading overlay and one
 * RecipeButton per name, and returns them together as a Screen. A choice goes from the button to
 * the selection, which requests an interstitial, waits 2.2 seconds and activates the overlay, and
 * the overlay loads the scene 5 seconds later. Without ads the overlay comes up inside the call.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Shell;

public class SelectionTests
{
    /// <summary>
    /// Sound is null when the screen was built without the sound service.
    /// </summary>
    sealed record Screen(SelectionScen Selection, ForLoading Loader, List<RecipeButton> Buttons, SoundManager? Sound);

    /// <summary>A selection screen with one button per scene name; names not registered stay "coming soon".</summary>
    static Screen Build(ShellWorld w, string[] names, bool withSound = false, string? sceneUrl = null, params string[] registered)
    {
        // Scenes are registered before the screen is built, so the buttons can already tell which
        // recipes exist when they wake.
        foreach (var name in registered)
            w.Target(name);
        Screen? built = null;
        w.Scene(world =>
        {
            var sound = withSound ? ShellWorld.SoundService(world) : null;
            var canvas = UiFactory.Canvas(world);
            var selection = new GameObject(world, "Selection").AddComponent<SelectionScen>();
            // The address is set only when a test gives one; otherwise the component keeps its own
            // initial value.
            if (sceneUrl is not null)
                selection.websiteURL = sceneUrl;
            var overlay = UiFactory.Fill(canvas.Transform, "Loading").GameObject;
            // The overlay must be hidden before ForLoading is added, because its countdown to the
            // scene load runs while it is shown.
            overlay.SetActive(false);
            var loader = overlay.AddComponent<ForLoading>();
            loader.Inner = ShellWorld.Bar(world, overlay.Transform);
            selection.loading = overlay;
            selection.Scaneload = loader;
            var buttons = new List<RecipeButton>();
            for (int i = 0; i < names.Length; i++)
            {
                // Centres are 250 apart and buttons 200 wide, so neighbours leave a gap of 50 and
                // a tap on one cannot hit another.
                var button = UiFactory.Button(canvas.Transform, names[i], null, new Vector2(-600f + 250f * i, 0f), new Vector2(200f, 200f));
                var soon = new GameObject(world, "Coming Soon", button.Transform, ui: true);
                var recipe = button.GameObject.AddComponent<RecipeButton>();
                recipe.sceneName = names[i];
                recipe.selection = selection;
                recipe.comingSoon = soon;
                recipe.tinted.Add(button.GetComponent<Image>()!);
                // Buttons start hidden because the selection reveals them one by one.
                button.GameObject.SetActive(false);
                selection.allobjects.Add(button.GameObject);
                // Both lists are filled in the same order, so index i means the same button in
                // each: one for showing it, one for bouncing it.
                selection.allobjects2.Add((RectTransform)button.Transform);
                buttons.Add(recipe);
            }
            built = new Screen(selection, loader, buttons, sound);
        });
        return built!;
    }

    [Fact]
    public void Buttons_appear_every_005s_then_bounce_in_a_wave_that_repeats()
    {
        using var w = new ShellWorld();
        var screen = Build(w, ["A", "B", "C"]);
        double start = w.Time;
        var rects = screen.Selection.allobjects2;

        for (int i = 0; i < 3; i++)
        {
            var button = screen.Selection.allobjects[i];
            // The three buttons are due at 0.05, 0.10 and 0.15 seconds.
            ShellWorld.At(start + 0.05 * (i + 1), w.TimeWhen(() => button.ActiveSelf));
        }

        // The wave starts 1 s after the last button's 0.05 s, then one button every 0.25 s.
        double wave = start + 0.2 + 1.0;
        // A scale below 1 marks the start of a bounce, expected at 1.20, 1.45 and 1.70 seconds
        // after the start.
        for (int i = 0; i < 3; i++)
        {
            var rect = rects[i];
            ShellWorld.At(wave + 0.25 * i, w.TimeWhen(() => rect.LocalScale.X < 1f));
        }
        // Half a second into its bounce the last button is at its smallest, 0.94. The one before
        // it began 0.25 s earlier and is already growing back, so it lies between 0.94 and 1.
        w.Run(0.5f - 2 * World.FixedStep);
        Assert.Equal(0.94f, rects[2].LocalScale.X, 2);
        Assert.True(rects[1].LocalScale.X > 0.94f && rects[1].LocalScale.X < 1f);
        // The two runs add up to 1 second, a whole bounce, after which the scale must be exactly 1
        // and not merely close.
        w.Run(0.5f + 2 * World.FixedStep);
        Assert.Equal(Vector3.One, rects[2].LocalScale);

        // The next wave: 1 s after the last button's 0.25 s step.
        ShellWorld.At(wave + 0.75 + 1.0, w.TimeWhen(() => rects[0].LocalScale.X < 1f));
    }

    [Fact]
    public void Opening_the_screen_hides_the_corner_banners_reports_it_and_raises_low_music_to_025()
    {
        using var w = new ShellWorld();
        var ads = RecordingAds.Start(w);
        var screen = Build(w, ["A"], withSound: true, registered: ["A"]);
        // The music starts below 0.25, so the rise to that level can be seen.
        screen.Sound!.MusicSource!.Volume = 0.05f;

        w.Run(1.1f);

        // Only the first three calls are compared, which leaves room for later ones.
        Assert.Equal([nameof(IShellAdService.HideBannerAdTop), nameof(IShellAdService.HideBannerAdBottom), "LogEvent:selectionscene_n"],
            ads.Names.Take(3));
        Assert.Equal(0.25f, screen.Sound.MusicSource.Volume, 3);
    }

    [Fact]
    public void Choosing_a_recipe_clicks_asks_for_an_interstitial_and_shows_the_loading_overlay_22s_later()
    {
        using var w = new ShellWorld();
        var ads = RecordingAds.Start(w);
        var screen = Build(w, ["Pasta"], withSound: true, registered: ["Pasta"]);
        // 0.2 seconds is enough for the button to appear at 0.05; clearing the calls then removes
        // those made by opening the screen.
        w.Run(0.2f);
        ads.Calls.Clear();

        w.Tap(screen.Buttons[0]);
        double chosen = w.Time;

        Assert.Equal(1, w.Clicks);
        Assert.Equal([nameof(IShellAdService.ShowAdzioInterstitial)], ads.Names);
        Assert.False(screen.Loader.GameObject.ActiveSelf);
        ShellWorld.At(chosen + 2.2, w.TimeWhen(() => screen.Loader.GameObject.ActiveSelf));
        // The adaptive banner is the second call, so it comes after the interstitial and no later
        // than the overlay.
        Assert.Equal(nameof(IShellAdService.ShowAdaptiveBanner), ads.Names.ElementAt(1));
        // 7.2 is the 2.2 second wait plus the overlay's own 5 seconds.
        ShellWorld.At(chosen + 7.2, w.TimeWhen(() => w.ActiveScene == "Pasta"));
    }

    [Fact]
    public void Presses_within_22s_load_the_last_recipe_chosen_after_one_interstitial()
    {
        using var w = new ShellWorld();
        var ads = RecordingAds.Start(w);
        var screen = Build(w, ["Pasta", "Pie"], registered: ["Pasta", "Pie"]);
        w.Run(0.2f);

        w.Tap(screen.Buttons[0]);
        double first = w.Time;
        w.Tap(screen.Buttons[0]);
        w.Run(1f);
        w.Tap(screen.Buttons[1]);

        // The wait is measured from the first tap, so later taps neither restart it nor request
        // another interstitial; they only change which recipe will load.
        ShellWorld.At(first + 2.2, w.TimeWhen(() => screen.Loader.GameObject.ActiveSelf));
        // Waiting for any change of scene, and not for Pie, lets a wrong destination fail on the
        // next line with its name.
        w.TimeWhen(() => w.ActiveScene != "Fixture");
        Assert.Equal("Pie", w.ActiveScene);
        Assert.Equal(1, ads.Count(nameof(IShellAdService.ShowAdzioInterstitial)));
        Assert.Equal(1, ads.Count(nameof(IShellAdService.ShowAdaptiveBanner)));
    }

    [Fact]
    public void Without_ads_the_overlay_comes_at_once()
    {
        using var w = new ShellWorld();
        var screen = Build(w, ["Pasta"], registered: ["Pasta"]);

        screen.Selection.loadScen("Pasta");

        // No step has run since the call, so the overlay must have been activated within it.
        Assert.True(screen.Loader.GameObject.ActiveSelf);
        Assert.Equal("Pasta", screen.Loader.Lvlname);
    }

    [Fact]
    public void A_recipe_not_in_the_build_shows_coming_soon_and_its_button_does_nothing()
    {
        using var w = new ShellWorld();
        var ads = RecordingAds.Start(w);
        var screen = Build(w, ["Pasta", "Lasagna"], withSound: true, registered: ["Pasta"]);
        w.Run(0.2f);
        ads.Calls.Clear();
        var (ready, soon) = (screen.Buttons[0], screen.Buttons[1]);

        Assert.False(ready.comingSoon!.ActiveSelf);
        Assert.True(soon.comingSoon!.ActiveSelf);
        Assert.False(soon.GetComponent<Button>()!.Interactable);
        Assert.NotEqual(Color.White, soon.tinted[0].Color);

        w.Tap(soon);
        // The selection is also called directly, since it has to refuse an unregistered scene even
        // when the disabled button is bypassed.
        screen.Selection.loadScen("Lasagna");
        // 3 seconds outlasts the 2.2 second wait, so an overlay that was merely delayed would show
        // up by now.
        w.Run(3f);

        Assert.Empty(ads.Calls);
        Assert.Equal(0, w.Clicks);
        Assert.False(screen.Loader.GameObject.ActiveSelf);
        Assert.Equal("", screen.Loader.Lvlname);
    }

    /// <summary>
    /// The first case leaves the screen's own address in place; the second sets one in the scene,
    /// which must be opened unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, "https://store.example.com/apps/details?id=com.example.other")]
    [InlineData("https://example.com/games/bakery", "https://example.com/games/bakery")]
    public void The_promotion_button_clicks_and_opens_the_promoted_games_store_page(string? sceneUrl, string opened)
    {
        using var w = new ShellWorld();
        var links = w.Links(ShellWorld.StoreLink);
        var screen = Build(w, [], withSound: true, sceneUrl: sceneUrl);

        screen.Selection.GotoThePimGame();

        Assert.Equal(1, w.Clicks);
        Assert.Equal([opened], links.Opened);
    }
}

/*
 * Plays the shell scenes (splash, main menu, recipe selection) in a simulated world without a real
 * screen. Each test loads a scene, queues taps on world.Input, advances the world, then checks the
 * active scene, the stored preferences or the log. A tap does nothing until the world steps, so
 * the Tap and PerformDemoAction helpers step once themselves, and tests step again where a scene
 * change should follow. Most worlds come from the GameWorld method, which registers the scene
 * catalogue; tests with live ads use the class of the same name in Cookalot.Content.Tests.
 */
using System.Numerics;
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Shell;

public class ShellSceneTests
{
    static World GameWorld()
    {
        var world = new World();
        SceneCatalog.Register(world);
        return world;
    }

    /// <summary>
    /// Warnings count as well as errors, so this only suits tests whose ads and scenes are expected
    /// to load without complaint.
    /// </summary>
    static void NoProblems(World world) =>
        Assert.DoesNotContain(world.Log.Lines, l => l.Level == LogLevel.Error || l.Level == LogLevel.Warning);

    [Fact]
    public void The_splash_brings_up_the_persistent_ad_and_sound_services_and_opens_the_menu()
    {
        using var world = GameWorld();
        world.Scenes.LoadNow(SplashScene.Name);

        // The menu has to come up within 8 seconds. With the ad due at 90 % of the bar and seen at
        // about 6.3 s, a bar that fills evenly ends near 7 s, which leaves about a second to
        // spare.
        Assert.True(world.RunUntil(() => world.Scenes.Active.Name == MainMenuScene.Name, 8f));

        var sound = SoundManager.instance;
        Assert.NotNull(sound);
        Assert.Equal(SoundManager.SlotCount, sound.EffectsSource.Count);
        Assert.All(sound.EffectsSource, s => Assert.NotNull(s.Clip));
        Assert.True(sound.MusicSource!.IsPlaying);
        // The music source has to sit on the first child, so the order of the sound object's
        // children matters here.
        Assert.Same(sound.MusicSource, sound.Transform.GetChild(0).GameObject.GetComponent<AudioSource>());
        Assert.True(AdsManager.instance.Exists());
        // The app-open ad was loaded by then, so asking once at 90 % of the bar shows it once.
        var shown = Assert.Single(world.Log.Lines, l => l.Text == "ads sdk: showing app-open ad");
        Assert.InRange(shown.GameTime, 6.3, 6.36);
        NoProblems(world);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_splash_asks_for_consent_until_the_player_has_answered(bool answered)
    {
        var prefs = new MemoryStore();
        // Stored before the game is created, so the answer is already there when the splash looks
        // for it.
        if (answered)
            prefs.SetInt(ConsentService.StatusKey, 1);
        using var game = new Cookalot.Content.Tests.GameWorld(liveAds: true, prefs: prefs);
        var world = game.World;
        world.Scenes.LoadNow(SplashScene.Name);

        // RunUntil returns false when the time runs out. For an answered player the form must stay
        // away for the full 3 seconds: !answered is false, and so is the result.
        Assert.Equal(!answered, world.RunUntil(() => ConsentService.For(world).IsFormShowing, 3f));
        if (answered)
            return;
        // The splash goes on underneath, and the answer is kept.
        world.Input.Tap(((RectTransform)AdsSdk.For(world).ContinueButton!.Transform).ScreenCenter);
        // The tap above is only queued; the frames that RunUntil plays are what deliver it and
        // close the form.
        Assert.True(world.RunUntil(() => !ConsentService.For(world).IsFormShowing, 1f));
        Assert.Equal(ConsentChoice.Accepted, ConsentService.For(world).Choice);
        Assert.True(world.RunUntil(() => world.Scenes.Active.Name == MainMenuScene.Name, 8f));
    }

    [Fact]
    public void The_menu_plays_to_the_selection_screen_and_back_through_its_buttons()
    {
        using var world = GameWorld();
        world.Scenes.LoadNow(MainMenuScene.Name);
        world.Run(0.5f);

        Tap(world, "Play");
        // Tap has already stepped once to deliver the press; the scene change is checked one step
        // later.
        world.Step();
        Assert.Equal(SelectionScene.Name, world.Scenes.Active.Name);

        world.Run(2f);
        Tap(world, "Home");
        world.Step();
        Assert.Equal(MainMenuScene.Name, world.Scenes.Active.Name);
        NoProblems(world);
    }

    [Fact]
    public void The_settings_button_opens_the_panel_and_quit_asks_the_host_to_close()
    {
        using var world = GameWorld();
        world.Scenes.LoadNow(MainMenuScene.Name);
        world.Run(0.5f);

        Tap(world, "Open Settings");
        Assert.True(Find(world, "Panel").ActiveSelf);
        Tap(world, "Close");
        // The closed panel can still be found because the search covers inactive objects too.
        Assert.False(Find(world, "Panel").ActiveSelf);

        Tap(world, "Quit");
        // Quitting only leaves a request on the world for the host to act on, so the test process
        // carries on.
        Assert.True(ApplicationQuit.IsRequested(world));
    }

    [Theory]
    [InlineData("Sound", "SoundOn", true)]
    [InlineData("Music", "MusicOn", true)]
    [InlineData("Vibration", "Vibrate", true)]
    [InlineData("Sound", "SoundOn", false)]
    [InlineData("Music", "MusicOn", false)]
    [InlineData("Vibration", "Vibrate", false)]
    public void Each_settings_switch_flips_its_icon_and_stored_value_with_or_without_the_sound_service(
        string name, string key, bool fromSplash)
    {
        using var world = GameWorld();
        if (fromSplash)
        {
            world.Scenes.LoadNow(SplashScene.Name);
            Assert.True(world.RunUntil(() => world.Scenes.Active.Name == MainMenuScene.Name, 8f));
            Assert.NotNull(SoundManager.instance);
            // The consent form and the app-open ad the splash asked for cover the menu until they are answered and closed.
            for (int i = 0; i < 2; i++)
            {
                // The button is null while there is nothing that can be closed yet, so each pass
                // waits for the next window to offer it before tapping.
                Assert.True(world.RunUntil(() => AdsSdk.For(world).ContinueButton is not null, 10f));
                world.Input.Tap(((RectTransform)AdsSdk.For(world).ContinueButton!.Transform).ScreenCenter);
                world.Step();
            }
            // Both must be gone before the settings are tapped, or the tap would land on the
            // window in front of the menu.
            Assert.True(world.RunUntil(() => AdsSdk.For(world).Showing is null && !ConsentService.For(world).IsFormShowing, 2f));
        }
        else
        {
            world.Scenes.LoadNow(MainMenuScene.Name);
            // The property is static, so this also relies on no sound service being left over from
            // a world used earlier.
            Assert.Null(SoundManager.instance);
        }
        world.Run(0.5f);
        Tap(world, "Open Settings");
        var button = Find(world, name).Transform;
        // The icons are told apart only by child order: 0 is shown when the switch is off, 1 when
        // it is on.
        GameObject Off() => button.GetChild(0).GameObject;
        GameObject On() => button.GetChild(1).GameObject;
        Assert.True(On().ActiveSelf);
        Assert.False(Off().ActiveSelf);
        // No particular number is assumed. The first tap has to change the stored value and the
        // second has to bring back exactly this one.
        int before = world.Prefs.GetInt(key);

        Tap(world, name);
        Assert.True(Off().ActiveSelf);
        Assert.False(On().ActiveSelf);
        Assert.NotEqual(before, world.Prefs.GetInt(key));

        Tap(world, name);
        Assert.True(On().ActiveSelf);
        Assert.Equal(before, world.Prefs.GetInt(key));
    }

    [Fact]
    public void The_selection_screen_has_a_card_for_every_mode_and_recipe_scene_of_the_catalogue()
    {
        using var world = GameWorld();
        world.Scenes.LoadNow(SelectionScene.Name);
        world.Run(2f);

        var cards = world.Scenes.AllObjects().Select(o => o.GetComponent<RecipeButton>()).OfType<RecipeButton>().ToList();
        // Selection has index 2 in the catalogue, so the first three names are skipped and the
        // cards start at Mode1. With 27 names that makes 24 cards.
        var expected = SceneCatalog.Names.Skip(SceneCatalog.BuildIndexOf(SelectionScene.Name) + 1);
        // Compares the sequences, so a missing, repeated or misplaced card fails as well as a
        // wrong name.
        Assert.Equal(expected, cards.Select(c => c.sceneName));
        Assert.All(cards, c => Assert.True(c.GameObject.ActiveSelf));
        // Scenes that are not built keep their card; the coming-soon mark must be on exactly when
        // the world has no scene of that name.
        Assert.All(cards, c => Assert.Equal(!world.Scenes.Contains(c.sceneName), c.comingSoon!.ActiveSelf));
        NoProblems(world);
    }

    [Fact]
    public void The_demo_player_presses_play_then_the_first_recipe_that_can_be_started()
    {
        using var world = GameWorld();
        bool loaded = false;
        // The first recipe in catalogue order that is built stands in for all of them.
        string first = SceneCatalog.Names.Skip(SceneCatalog.BuildIndexOf(SelectionScene.Name) + 1).First(world.Scenes.Contains);
        // Registering the same name and index again replaces the real builder, so starting the
        // recipe only sets the flag and none of its content is built.
        world.Scenes.Register(first, SceneCatalog.BuildIndexOf(first), _ => loaded = true);
        world.Scenes.LoadNow(MainMenuScene.Name);
        world.Run(0.5f);

        // Without firstOfSeveral, this also checks that the menu offers exactly one action.
        PerformDemoAction(world);
        world.Step();
        Assert.Equal(SelectionScene.Name, world.Scenes.Active.Name);

        // Every built recipe offers its card; the first in the list is taken.
        world.Run(2f);
        PerformDemoAction(world, firstOfSeveral: true);
        // Once a card is pressed, no action may be offered while the recipe is on its way, or the
        // demo player would press again.
        Assert.Empty(DemoActions(world));
        Assert.True(world.RunUntil(() => loaded, 6f));
    }

    [Fact]
    public void A_frantic_choice_on_the_selection_screen_loads_the_last_recipe_after_one_interstitial()
    {
        // No interstitial to show (its failed loads are logged as errors): nothing covers the cards.
        var game = new Cookalot.Content.Tests.GameWorld(liveAds: true, configure: c => c.Simulator.Interstitial.FillRate = 0f);
        using var world = game.World;
        // The splash, which normally brings up the ad service, is skipped here, so the service is
        // started by hand before the screen loads.
        game.StartAdService();
        world.Scenes.LoadNow(SelectionScene.Name);
        world.Run(4f);
        // Only cards that can be started are kept, and at least two are needed because the test
        // taps both cards[0] and cards[1].
        var cards = world.Scenes.AllObjects().Select(o => o.GetComponent<RecipeButton>()).OfType<RecipeButton>()
            .Where(c => c.IsAvailable).ToList();
        Vector2 Centre(RecipeButton card) => ((RectTransform)card.Transform).ScreenCenter;

        // A triple click two frames apart, then a second recipe while the interstitial is coming.
        for (int i = 0; i < 3; i++)
        {
            world.Input.Tap(Centre(cards[0]));
            world.Step();
            world.Step();
        }
        world.Run(0.5f);
        world.Input.Tap(Centre(cards[1]));
        world.Step();

        // The interstitial is closed as soon as it lets itself be.
        for (int frame = 0; frame < 1800 && world.Scenes.Active.Name == SelectionScene.Name; frame++)
        {
            if (AdsSdk.For(world).ContinueButton is { } close)
                world.Input.Tap(((RectTransform)close.Transform).ScreenCenter);
            world.Step();
        }
        Assert.Equal(cards[1].sceneName, world.Scenes.Active.Name);
        // Four taps on two cards may lead to only one request for an interstitial, and so to one
        // such line.
        Assert.Single(world.Log.Lines, l => l.Text == "No interstitial ads available.");
    }

    /// <summary>
    /// Gathers what the demo player could do now. Objects hidden by themselves or by a parent are
    /// left out, and OfType drops the nulls from components that have nothing to offer.
    /// </summary>
    static List<DemoAction> DemoActions(World world) =>
        world.Scenes.AllObjects().Where(o => o.ActiveInHierarchy)
            .SelectMany(o => o.GetComponents<IDemoAction>())
            .Select(d => d.TryGetDemoAction(out var a) ? a : (DemoAction?)null).OfType<DemoAction>().ToList();

    /// <summary>
    /// Fails if there is not exactly one action, unless firstOfSeveral is set, which takes the
    /// first in scene order. The tap goes in as a world position, not as a screen point as in Tap.
    /// </summary>
    static void PerformDemoAction(World world, bool firstOfSeveral = false)
    {
        var actions = DemoActions(world);
        var action = firstOfSeveral ? Assert.IsType<DemoAction>(actions.FirstOrDefault()) : Assert.Single(actions);
        world.Input.TapWorld(action.From);
        world.Step();
    }

    /// <summary>
    /// Returns the first match, inactive objects included, and throws when there is none. If two
    /// objects share a name, scene order decides.
    /// </summary>
    static GameObject Find(World world, string name) => world.Scenes.AllObjects().First(o => o.Name == name);

    /// <summary>
    /// Goes through the pointer at the middle of the object instead of calling the button, so
    /// anything in front of it gets the tap. The object must have a RectTransform, or the cast
    /// throws.
    /// </summary>
    static void Tap(World world, string name)
    {
        world.Input.Tap(((RectTransform)Find(world, name).Transform).ScreenCenter);
        world.Step();
    }
}

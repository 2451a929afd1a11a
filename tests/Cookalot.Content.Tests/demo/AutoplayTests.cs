/*
 * Checks Autoplay on a one-object scene and on the whole game. Fixture loads a scene whose Asker
 * requests a tap for ever, with switches for ignoring presses and for a cover on top; the first
 * two tests use it to check the stall report and the tapping rate. The last test plays the full
 * plan with live ads and compares results, printed lines and ad times. In each test the first
 * scene is loaded before Autoplay starts driving the world.
 */
using System.Numerics;
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Demo;

public sealed class AutoplayTests
{
    /// <summary>Asks for a tap on its own collider for as long as it lives; counts the presses that reach it.</summary>
    sealed class Asker : Component, IDemoAction, IPointerPressHandler
    {
        public int Presses;
        /// <summary>
        /// While true, a press arrives but leaves no trace, which gives the "changes nothing" case
        /// its stall.
        /// </summary>
        public bool Deaf;

        public bool TryGetDemoAction(out DemoAction action) => ToolDemo.TapOn(GetComponent<Collider2D>(), true, out action);

        public void OnPointerPress()
        {
            if (!Deaf)
                Presses++;
        }
    }

    /// <summary>
    /// Relies on LoadNow running the build callback before it returns, since that callback assigns
    /// the asker handed back here.
    /// </summary>
    static Asker Fixture(World world, bool covered)
    {
        Asker asker = null!;
        world.Scenes.LoadNow(new SceneDefinition("Fixture", -1, w =>
        {
            // This name, the "Ad card" name below and the untouched position at the origin are all
            // quoted in the expected stall messages.
            var obj = new GameObject(w, "Button Thing");
            obj.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
            asker = obj.AddComponent<Asker>();
            asker.Deaf = true;
            if (covered)
            {
                var canvas = UiFactory.Canvas(w, "Overlay", sortingOrder: 500);
                UiFactory.Backdrop(canvas.Transform, "Ad card", Color.Black).GameObject.AddComponent<InputBlocker>();
            }
        }));
        return asker;
    }

    [Theory]
    [InlineData(false, "Asker on 'Button Thing', which keeps asking for a tap at (0.0, 0.0) that changes nothing")]
    [InlineData(true, "Asker on 'Button Thing', whose tap at (0.0, 0.0) is covered by 'Ad card'")]
    public void A_scene_that_never_moves_on_is_reported_after_a_minute_with_what_the_player_waited_for(bool covered, string waiting)
    {
        using var world = new World();
        var asker = Fixture(world, covered);
        var errors = new StringWriter();
        var run = new Autoplay(world, ["Fixture"], TextWriter.Null, errors);

        // The limit lies well past the 60 s stall, so the run ends by the stall report and not by
        // running out of time.
        int code = run.RunToEnd(maxSeconds: 120);

        Assert.Equal(Autoplay.StalledExitCode, code);
        Assert.StartsWith("autoplay: Fixture stalled at 60.0 s: waiting for ", errors.ToString());
        Assert.Equal(waiting, run.Failure!["autoplay: Fixture stalled at 60.0 s: waiting for ".Length..]);
        Assert.Empty(run.Results);
        Assert.Equal(0, asker.Presses);
    }

    [Fact]
    public void A_target_that_keeps_asking_gets_one_tap_per_look()
    {
        using var world = new World();
        var asker = Fixture(world, covered: false);
        asker.Deaf = false;
        var run = new Autoplay(world, ["Fixture"], TextWriter.Null, TextWriter.Null);
        // Attached instead of run to its end, so the test itself decides how much time passes.
        run.Attach();

        world.Run(10f);

        Assert.False(run.IsFinished);
        float perTap = DemoPlayer.ReactionSeconds + DemoPlayer.SettleSeconds;
        // The division truncates and one tap either way is allowed: if a tap took 0.8 s, 12.5
        // would become 12 and 11 to 13 presses would pass.
        Assert.InRange(asker.Presses, (int)(10f / perTap) - 1, (int)(10f / perTap) + 1);
    }

    [Fact]
    public void Without_a_scene_the_player_goes_from_the_splash_through_the_menu_and_selection_into_every_built_scene()
    {
        using var game = new GameWorld(liveAds: true);
        var world = game.World;
        var plan = AutoplayPlan.Scenes(world, null);
        var output = new StringWriter();
        var run = AutoplayPlan.Create(world, null, output);
        world.Scenes.LoadNow(plan[0]);

        // Up to two minutes a scene, so the limit grows with the catalogue.
        int code = run.RunToEnd(maxSeconds: 120 * plan.Count);

        Assert.True(code == 0, run.Failure);
        // Compares order as well as content: registered scenes in catalogue order, so a skipped or
        // repeated scene fails.
        Assert.Equal(SceneCatalog.Names.Where(world.Scenes.Contains), run.Results.Select(r => r.Scene));
        Assert.Equal([SplashScene.Name, MainMenuScene.Name, SelectionScene.Name], plan.Take(3));
        Assert.Equal(run.Results.Select(r => $"autoplay: {r.Scene} completed in {r.Seconds:0.0} s"),
            output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

        // The shipped frequency cap: a child never sees two unasked-for full-screen ads within two minutes.
        var fullScreen = world.Log.Lines
            .Where(l => l.Text is "ads sdk: showing interstitial" or "ads sdk: showing app-open ad")
            .Select(l => l.GameTime).ToList();
        // Needed because the pair check below passes on an empty list.
        Assert.NotEmpty(fullScreen);
        // Zipping the list with itself shifted by one pairs each ad with the next: times 130, 250
        // and 371 give gaps of 120 and 121. The bound leaves 0.1 s of tolerance under two minutes.
        Assert.All(fullScreen.Zip(fullScreen.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 119.9,
            $"full-screen ads at {pair.First:0.0} s and {pair.Second:0.0} s"));
    }
}

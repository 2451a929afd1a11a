/*
 * Checks the waffle scene by full demo runs and by one staged run around the iron. PlayToEnd
 * handles the full runs, after which the counters, the log, the events and the decorated waffle
 * are read. The staged test attaches the demo player and steps the world through RunUntil,
 * stopping when the iron is ready, when it is pressed and when it opens again. Those stops must
 * come in that order, because the cooking time is measured from the second to the third.
 */
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

public sealed class Mode15Tests
{
    [Theory]
    [InlineData(null)]
    [InlineData(7)]
    [InlineData(2024)]
    public void The_demo_player_bakes_the_waffles_to_their_end(int? monkeySeed)
    {
        using var game = new GameWorld(liveAds: true);

        var result = PlayToEnd(game, Mode15Scene.Name, monkeySeed);

        var world = game.World;
        var mode = ModeHandler_M15.instance;
        Assert.Equal(mode.taskHandler.Length, mode.taskHandlerCounter);
        Assert.True(mode.nextButton.ActiveInHierarchy);
        Assert.InRange(result.Seconds, 30, 240);

        // Each report writes one "out"; the iron and the panel end their tasks themselves, without a report.
        static bool EndsItself(TaskHandler_M15.TaskClass s) =>
            s.stepObjects.GameObject.GetComponentsInChildren<DecorationStage>(true).Length > 0
            || s.stepObjects.GameObject.GetComponentsInChildren<FinishWaffles_M15>(true).Length > 0;
        // Steps with an iron or a panel are taken out one by one, not by task, so ordinary steps
        // that share a task with them still count towards the expected reports.
        int targets = mode.taskHandler.Sum(t => t.taskclass.Where(s => !EndsItself(s)).Sum(s => s.stepColliders.Length));
        Assert.Equal(targets, world.Log.Lines.Count(l => l.Text == "out"));
        var batter = mode.taskHandler[0];
        Assert.Equal(batter.taskclass.Length, batter.stepCounter);

        // The strings have to match the event names letter for letter, odd spelling included, and
        // the filter's prefix has to match them too.
        Assert.Equal(["wafflles_start", "wafflles_Complete"], game.EventNames.Where(e => e.StartsWith("wafflles_", StringComparison.Ordinal)));
        Assert.DoesNotContain(game.Problems, l => l.Level == LogLevel.Error || l.Text.Contains("reported after", StringComparison.Ordinal));
    }

    /// <summary>Steps the world, with the demo player attached, until <paramref name="done"/> holds.</summary>
    static void RunUntil(World world, Func<bool> done, double maxSeconds = 120)
    {
        // The deadline is in world time. Leaving the loop does not tell success from timeout, so
        // the condition is asked again in the assertion, whose message gives the time reached.
        double until = world.Clock.Time + maxSeconds;
        while (!done() && world.Clock.Time < until)
            world.Step(World.FixedStep);
        Assert.True(done(), $"still waiting at {world.Clock.Time:0.0} s");
    }

    [Fact]
    public void The_ladle_fills_the_open_iron_which_closes_when_pressed_and_opens_on_a_cooked_waffle_after_its_countdown()
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.Load(Mode15Scene.Name);
        var run = new Autoplay(world, [Mode15Scene.Name], TextWriter.Null).Attach();
        world.Step();
        var mode = ModeHandler_M15.instance;

        RunUntil(world, () => mode.taskHandlerCounter >= 1);
        Assert.Equal(1f, Named(world, "Batter").GetComponent<SpriteRenderer>()!.Alpha);

        var press = Named(world, "Iron Press").GetComponent<FinishWaffles_M15>()!;
        // All three conditions are needed for a press to count: the object is active, clicking is
        // allowed and the collider takes touches.
        RunUntil(world, () => press.GameObject.ActiveInHierarchy && press.canClick && press.thisCollider.Enabled);
        var waffle = Named(world, "Waffle").GetComponent<SpriteRenderer>()!;
        Assert.True(waffle.GameObject.ActiveInHierarchy);
        Assert.Equal("food/waffle_raw", waffle.Sprite!.Id);
        // The hand waits over the iron, where the player must press.
        Assert.True(mode.pointingHand.ActiveSelf && mode.pointingHandRenderer.Enabled);
        // Only X is compared, to one decimal.
        Assert.Equal(press.Transform.Position.X, mode.pointingHand.Transform.Position.X, 1);

        // The collider goes off when the press is accepted. As the condition is tested after every
        // step, the time read next is that of the press to within one step.
        RunUntil(world, () => !press.thisCollider.Enabled);
        double pressedAt = world.Clock.Time;
        Assert.Equal("kitchen/waffle_iron_closed", press.bakerRenderer.Sprite!.Id);
        Assert.False(waffle.GameObject.ActiveInHierarchy);

        // The closed iron hides the waffle, and the same object returns with another sprite when
        // it opens. Ten seconds replace the usual 120, so a stuck countdown fails early.
        RunUntil(world, () => press.bakerRenderer.Sprite!.Id == "kitchen/waffle_iron_open", maxSeconds: 10);
        run.Detach();
        // The countdown is checked as a window on the world's clock: a press at 20.0 s must open
        // the iron between 23.1 s and 23.4 s.
        Assert.InRange(world.Clock.Time - pressedAt, 3.1, 3.4);
        Assert.True(waffle.GameObject.ActiveInHierarchy);
        Assert.Equal("food/waffle_cooked", waffle.Sprite!.Id);
        Assert.False(SoundManager15.instance.loopSources[LoopChannel.Oven].IsPlaying);
    }

    [Fact]
    public void The_waffle_ends_on_the_plate_with_one_cream_one_syrup_and_a_pick_of_every_category_and_the_next_button_goes_back_to_the_selection()
    {
        // Without the ad service, so no interstitial stands in front of the button.
        using var game = new GameWorld();
        PlayToEnd(game, Mode15Scene.Name, monkeySeed: null, ads: false);
        var world = game.World;

        var panel = world.Scenes.AllObjects().Select(o => o.GetComponent<Decuration_M15>()).OfType<Decuration_M15>().Single();
        Assert.True(panel.HasEnded);
        Assert.Equal(["Fruit", "Cream", "Syrup", "Sprinkles"], panel.decurationClass.Select(c => c.name));
        Assert.All(panel.decurationClass, c => Assert.Contains(c.targetImges, item => item.ActiveInHierarchy));
        // Index 1 is the cream and index 2 the syrup, as fixed by the order of names asserted
        // above. These two show one pick at a time; the others may show several.
        Assert.Single(panel.decurationClass[1].targetImges, item => item.ActiveInHierarchy);
        Assert.Single(panel.decurationClass[2].targetImges, item => item.ActiveInHierarchy);

        var next = (RectTransform)ModeHandler_M15.instance.nextButton.Transform;
        world.Run(0.5f);
        world.Input.Tap(next.ScreenCenter);
        world.Step();
        Assert.Equal(Mode15Scene.NextScene, world.Scenes.Active.Name);
    }
}

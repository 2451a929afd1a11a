/*
 * Checks the pancake scene by full demo runs and by one run that is stopped at stages on the way.
 * The full runs use PlayToEnd and read the final counters, log, events and plate. The staged test
 * attaches the demo player to the world and steps the world itself through RunUntil, so that it
 * can look at the batter, the burner sound and the pan while the recipe is still under way. The
 * mode and sound managers are reached through static instances, which are read once the scene is
 * loaded and stepped.
 */
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

public sealed class Mode13Tests
{
    [Theory]
    [InlineData(null)]
    [InlineData(7)]
    [InlineData(2024)]
    public void The_demo_player_cooks_the_pancakes_to_their_end(int? monkeySeed)
    {
        using var game = new GameWorld(liveAds: true);

        var result = PlayToEnd(game, Mode13Scene.Name, monkeySeed);

        var world = game.World;
        var mode = ModeHandler_M13.instance;
        Assert.Equal(mode.taskHandler.Length, mode.taskHandlerCounter);
        Assert.True(mode.nextButton.ActiveInHierarchy);
        Assert.InRange(result.Seconds, 30, 240);

        // Each report writes one "out"; the decoration ends its task itself, without a report.
        static bool IsPanel(TaskHandler_M13.TaskClass s) => s.stepObjects.GameObject.GetComponentsInChildren<DecorationStage>(true).Length > 0;
        // Panel steps are left out of the sum: a task with steps of 4 and 2 targets and a panel of
        // 3 adds 6, one for each expected "out" line.
        int targets = mode.taskHandler.Sum(t => t.taskclass.Where(s => !IsPanel(s)).Sum(s => s.stepColliders.Length));
        Assert.Equal(targets, world.Log.Lines.Count(l => l.Text == "out"));
        foreach (var task in mode.taskHandler.Where(t => !t.taskclass.Any(IsPanel)))
        {
            Assert.Equal(task.taskclass.Length, task.stepCounter);
            Assert.Equal(task.taskclass[^1].stepColliders.Length, task.taskCounter);
        }

        Assert.Equal(["pancake_start", "pancake_Complete"], game.EventNames.Where(e => e.StartsWith("pancake_", StringComparison.Ordinal)));
        Assert.DoesNotContain(game.Problems, l => l.Level == LogLevel.Error || l.Text.Contains("reported after", StringComparison.Ordinal));
    }

    /// <summary>Steps the world, with the demo player attached, until <paramref name="done"/> holds.</summary>
    static void RunUntil(World world, Func<bool> done, double maxSeconds = 120)
    {
        // The limit runs on the world's clock, not on real time, so a slow machine does not
        // shorten it. The condition is tested before the first step and once more after the loop,
        // so one met by the very last step still passes.
        double until = world.Clock.Time + maxSeconds;
        while (!done() && world.Clock.Time < until)
            world.Step(World.FixedStep);
        Assert.True(done(), $"still waiting at {world.Clock.Time:0.0} s");
    }

    [Fact]
    public void The_mixer_turns_the_contents_into_batter_and_the_ladle_fries_two_pancakes_then_quiets_the_stove()
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.Load(Mode13Scene.Name);
        // Attach hooks the player to the world without running it to the end; the steps taken by
        // this test drive it. Its printed output is thrown away.
        var run = new Autoplay(world, [Mode13Scene.Name], TextWriter.Null).Attach();
        world.Step();
        var mode = ModeHandler_M13.instance;

        // The counter grows as tasks are finished, so 1 marks the end of the mixing task and 2,
        // further down, the end of the frying.
        RunUntil(world, () => mode.taskHandlerCounter >= 1);
        foreach (var name in new[] { "Flour", "Milk", "Cracked Egg 1", "Cracked Egg 2" })
            Assert.False(Named(world, name).GetComponent<SpriteRenderer>()!.Enabled, name);
        Assert.Equal(1f, Named(world, "Batter").GetComponent<SpriteRenderer>()!.Alpha);
        Assert.False(Named(world, "Running").ActiveSelf);

        // The knob starts the burner and leaves it running for the ladle.
        var loops = SoundManager13.instance.loopSources;
        var ladle = Named(world, "Ladle").GetComponent<SpoonFrying_M13>()!;
        // The ladle is ready once it is both visible and touchable. This moment lies after the
        // knob and before the frying ends, where the burner must still be heard.
        RunUntil(world, () => ladle.GameObject.ActiveInHierarchy && ladle.thisCollider.Enabled);
        Assert.True(loops[LoopChannel.Burner].IsPlaying);

        RunUntil(world, () => mode.taskHandlerCounter >= 2);
        // The world is not stepped again after this, so the checks below see the pan and the
        // sounds just as the second task left them.
        run.Detach();
        foreach (var name in new[] { "Pancake 1", "Pancake 2" })
        {
            // The plate has children with names starting in Pancake too, so the parent's name
            // singles out the one in the pan. The name is tested first, which keeps the parent
            // access away from root objects without one.
            var pancake = Assert.Single(world.Scenes.AllObjects(), o => o.Name == name && o.Transform.Parent!.GameObject.Name == "Pan");
            Assert.True(pancake.ActiveSelf, name);
            // The layer at index 1 must have faded in fully, to three decimals, so the order of a
            // pancake's children matters.
            Assert.Equal(1f, pancake.Transform.GetChild(1).GameObject.GetComponent<SpriteRenderer>()!.Alpha, 3);
        }
        Assert.All([LoopChannel.Oven, LoopChannel.Burner], c => Assert.False(loops[c].IsPlaying, $"loop {c}"));
    }

    [Fact]
    public void The_stack_ends_on_the_plate_with_one_syrup_and_a_pick_of_every_category_and_the_next_button_goes_back_to_the_selection()
    {
        // Without the ad service, so no interstitial stands in front of the button.
        using var game = new GameWorld();
        PlayToEnd(game, Mode13Scene.Name, monkeySeed: null, ads: false);
        var world = game.World;

        var plate = Named(world, "Plate");
        Assert.All(plate.Transform.Children.Where(c => c.GameObject.Name.StartsWith("Pancake", StringComparison.Ordinal)),
            p => Assert.True(p.GameObject.ActiveSelf, p.GameObject.Name));
        var panel = world.Scenes.AllObjects().Select(o => o.GetComponent<Decuration_M13>()).OfType<Decuration_M13>().Single();
        Assert.True(panel.HasEnded);
        Assert.All(panel.decurationClass, c => Assert.Contains(c.targetImges, item => item.ActiveInHierarchy));
        // The first category allows a single pick to show, whereas the line above demands at least
        // one from every category.
        Assert.Single(panel.decurationClass[0].targetImges, item => item.ActiveInHierarchy);
        Assert.All(panel.decurationClass.SelectMany(c => c.targetImges), item => Assert.True(item.Transform.Position.X is > -8.9f and < 8.9f));

        var next = (RectTransform)ModeHandler_M13.instance.nextButton.Transform;
        world.Run(0.5f);
        world.Input.Tap(next.ScreenCenter);
        world.Step();
        Assert.Equal(Mode13Scene.NextScene, world.Scenes.Active.Name);
    }
}

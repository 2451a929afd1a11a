/*
 * Lets the demo player cook the breakfast scene and judges the state it leaves behind: task
 * counters, log lines, events, decorations and the way on to the next scene. Both tests go through
 * the local PlayToEnd, which also checks the exit code, the printed line and, with a seed, the
 * number of monkey pokes. The mode is then read through the static ModeHandler_M10.instance, so it
 * is looked at after the scene has been loaded and played.
 */
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Scenes;

public sealed class Mode10Tests
{
    /// <summary>Plays the breakfast to its end with the ad service live; returns the run's one result.</summary>
    static AutoplayResult PlayToEnd(GameWorld game, int? monkeySeed, bool ads = true)
    {
        if (ads)
            game.StartAdService();
        game.World.Scenes.Load(Mode10Scene.Name);
        var output = new StringWriter();
        var run = new Autoplay(game.World, [Mode10Scene.Name], output, monkeySeed: monkeySeed);

        int code = run.RunToEnd(maxSeconds: 600);

        Assert.True(code == 0, run.Failure);
        // With a seed, more than ten pokes are demanded, so that a seeded run cannot pass as a
        // merely undisturbed one.
        if (monkeySeed is not null)
            Assert.True(run.Player.MonkeyCount > 10, $"the monkey poked only {run.Player.MonkeyCount} times");
        // The whole output is compared, apart from outer whitespace, so a second line would fail
        // just as a wrong time would.
        Assert.Equal($"autoplay: {Mode10Scene.Name} completed in {run.Results[0].Seconds:0.0} s", output.ToString().Trim());
        return Assert.Single(run.Results);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(7)]
    [InlineData(2024)]
    public void The_demo_player_cooks_the_breakfast_to_its_end(int? monkeySeed)
    {
        using var game = new GameWorld(liveAds: true);

        var result = PlayToEnd(game, monkeySeed);

        var world = game.World;
        var mode = ModeHandler_M10.instance;
        Assert.Equal(mode.taskHandler.Length, mode.taskHandlerCounter);
        Assert.True(mode.nextButton.ActiveInHierarchy);
        Assert.InRange(result.Seconds, 30, 240);

        // Each report writes one "out"; the decoration ends its task itself, without a report.
        int targets = mode.taskHandler.Sum(t => t.taskclass.Sum(s => s.stepColliders.Length));
        // Counts the targets of steps that contain a decoration, inactive objects included because
        // a finished step may be switched off. With 12 targets in all and 3 of them in such steps,
        // 9 "out" lines are expected.
        int panelTargets = mode.taskHandler.Sum(t => t.taskclass
            .Where(s => s.stepObjects.GameObject.GetComponentsInChildren<DecorationStage>(includeInactive: true).Length > 0)
            .Sum(s => s.stepColliders.Length));
        Assert.Equal(targets - panelTargets, world.Log.Lines.Count(l => l.Text == "out"));
        foreach (var task in mode.taskHandler.Where(t => t.taskclass.All(s => s.stepObjects.GameObject.GetComponentsInChildren<DecorationStage>(true).Length == 0)))
        {
            Assert.Equal(task.taskclass.Length, task.stepCounter);
            // taskCounter counts within one step, so the last step decides its final value: steps
            // with 2 and then 3 targets leave 3, not 5.
            Assert.Equal(task.taskclass[^1].stepColliders.Length, task.taskCounter);
        }

        Assert.Equal(["breakfast_start", "breakfast_Complete"], game.EventNames.Where(e => e.StartsWith("breakfast_", StringComparison.Ordinal)));
        Assert.DoesNotContain(game.Problems, l => l.Level == LogLevel.Error || l.Text.Contains("reported after", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_dish_and_its_decorations_end_on_screen_and_the_next_button_goes_back_to_the_selection()
    {
        // Without the ad service, so no interstitial stands in front of the button.
        using var game = new GameWorld();
        PlayToEnd(game, monkeySeed: null, ads: false);

        var panel = game.World.Scenes.AllObjects().Select(o => o.GetComponent<Decuration_M10>()).OfType<Decuration_M10>().Single();
        Assert.True(panel.HasEnded);
        // One pick per category at least, each shown on the dish.
        Assert.All(panel.decurationClass, c => Assert.Contains(c.targetImges, item => item.ActiveInHierarchy));
        // The bound covers every item, picked or not, so an unpicked decoration that would appear
        // off screen fails too.
        Assert.All(panel.decurationClass.SelectMany(c => c.targetImges), item => Assert.True(item.Transform.Position.X is > -8.9f and < 8.9f));

        var next = (RectTransform)ModeHandler_M10.instance.nextButton.Transform;
        game.World.Run(0.5f);
        game.World.Input.Tap(next.ScreenCenter);
        // The scene change asked for by the tap is in effect after this one step.
        game.World.Step();
        Assert.Equal(Mode10Scene.NextScene, game.World.Scenes.Active.Name);
    }
}

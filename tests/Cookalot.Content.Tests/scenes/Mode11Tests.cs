/*
 * Lets the demo player cook the barbecue scene to its end, undisturbed and with two monkey seeds,
 * with the ad service live. PlayToEnd does the run; the test then compares what the mode handler,
 * the log and the event list hold afterwards. Steps with a decoration stage are kept out of the
 * report counts.
 */
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

public sealed class Mode11Tests
{
    [Theory]
    [InlineData(null)]
    [InlineData(7)]
    [InlineData(2024)]
    public void The_demo_player_cooks_the_barbecue_to_its_end(int? monkeySeed)
    {
        using var game = new GameWorld(liveAds: true);

        var result = PlayToEnd(game, Mode11Scene.Name, monkeySeed);

        var world = game.World;
        var mode = ModeHandler_M11.instance;
        Assert.Equal(mode.taskHandler.Length, mode.taskHandlerCounter);
        Assert.True(mode.nextButton.ActiveInHierarchy);
        Assert.InRange(result.Seconds, 30, 240);

        // Each report writes one "out"; the decoration ends its task itself, without a report.
        static bool IsPanel(TaskHandler_M11.TaskClass s) => s.stepObjects.GameObject.GetComponentsInChildren<DecorationStage>(true).Length > 0;
        int targets = mode.taskHandler.Sum(t => t.taskclass.Where(s => !IsPanel(s)).Sum(s => s.stepColliders.Length));
        Assert.Equal(targets, world.Log.Lines.Count(l => l.Text == "out"));
        // A task is skipped when any of its steps is a panel. In the rest, stepCounter ends at the
        // number of steps and taskCounter at the target count of the last step.
        foreach (var task in mode.taskHandler.Where(t => !t.taskclass.Any(IsPanel)))
        {
            Assert.Equal(task.taskclass.Length, task.stepCounter);
            Assert.Equal(task.taskclass[^1].stepColliders.Length, task.taskCounter);
        }

        Assert.Equal(["bbq_Start", "bbq_Complete"], game.EventNames.Where(e => e.StartsWith("bbq_", StringComparison.Ordinal)));
        Assert.DoesNotContain(game.Problems, l => l.Level == LogLevel.Error || l.Text.Contains("reported after", StringComparison.Ordinal));
    }
}

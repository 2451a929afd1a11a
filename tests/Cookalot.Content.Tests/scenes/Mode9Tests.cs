/*
 * Checks the sandwich scene by letting the demo player run it to its end and reading what is left.
 * One test runs it with live ads, with and without a monkey, and compares counters, log lines and
 * events. The other runs it without either and inspects the chopping board, the sauce and filling
 * panel and the final plate. All checks come after PlayToEnd, so they describe end states and not
 * the steps between.
 */
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

public sealed class Mode9Tests
{
    [Theory]
    [InlineData(null)]
    [InlineData(7)]
    [InlineData(2024)]
    public void The_demo_player_makes_the_sandwich_to_its_end(int? monkeySeed)
    {
        using var game = new GameWorld(liveAds: true);

        var result = PlayToEnd(game, Mode9Scene.Name, monkeySeed);

        var world = game.World;
        var mode = ModeHandler_M9.instance;
        Assert.Equal(mode.taskHandler.Length, mode.taskHandlerCounter);
        Assert.True(mode.nextButton.ActiveInHierarchy);
        Assert.InRange(result.Seconds, 30, 240);

        // Each report writes one "out"; the press ends its task itself, without a report.
        static bool IsPress(TaskHandler_M9.TaskClass s) => s.stepObjects.GameObject.GetComponentsInChildren<FinishSandwich>(true).Length > 0;
        // The press step adds nothing to the sum because it never reports: steps of 3 and 1
        // targets plus a press make 4 expected lines.
        int targets = mode.taskHandler.Sum(t => t.taskclass.Where(s => !IsPress(s)).Sum(s => s.stepColliders.Length));
        Assert.Equal(targets, world.Log.Lines.Count(l => l.Text == "out"));
        foreach (var task in mode.taskHandler.Where(t => !t.taskclass.Any(IsPress)))
        {
            Assert.Equal(task.taskclass.Length, task.stepCounter);
            Assert.Equal(task.taskclass[^1].stepColliders.Length, task.taskCounter);
        }

        Assert.Equal(["sandwich_start", "sandwich_Complete"], game.EventNames.Where(e => e.StartsWith("sandwich_", StringComparison.Ordinal)));
        Assert.DoesNotContain(game.Problems, l => l.Level == LogLevel.Error || l.Text.Contains("reported after", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_cut_line_is_cut_every_slice_reaches_its_bowl_and_the_toasted_sandwich_ends_on_the_plate()
    {
        using var game = new GameWorld();
        PlayToEnd(game, Mode9Scene.Name, monkeySeed: null, ads: false);
        var world = game.World;

        var board = world.Scenes.AllObjects().Select(o => o.GetComponent<Task9Handler>()).OfType<Task9Handler>().Single();
        var items = board.taskclass;
        // This counter is an index that stops on the last object: with four objects to cut it ends
        // at 3, unlike taskHandlerCounter, which ends at the full length.
        Assert.Equal(items.objectsToCut.Length - 1, board.taskCounter);
        // The lines are the children of lowerObjects, and cutting one switches it off, so a line
        // still active is one that was missed.
        Assert.All(items.lowerObjects.SelectMany(l => l.Children), line => Assert.False(line.GameObject.ActiveSelf, line.GameObject.Name));
        Assert.All(items.bowlChopedPieces, b => Assert.True(b.GameObject.ActiveSelf, b.Parent!.GameObject.Name));

        var panel = world.Scenes.AllObjects().Select(o => o.GetComponent<Decuration_M9>()).OfType<Decuration_M9>().Single();
        Assert.Equal(panel.tootal, panel.counter);
        Assert.Single(panel.obj1, sauce => sauce.ActiveSelf);

        var plate = Named(world, "Final Plate");
        var toasted = Named(world, "Toasted Sandwich");
        // The sandwich has to be a child of the plate, not just lie over it, so that it moves
        // along with the plate.
        Assert.Same(plate.Transform, toasted.Transform.Parent);
        Assert.Equal("mode10/toast", Named(world, "Toast").GetComponent<SpriteRenderer>()!.Sprite!.Id);
        Assert.InRange(plate.Transform.Position.X, -0.01f, 0.01f);
        Assert.False(Named(world, "Timer").ActiveSelf);
    }
}

using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>Every playable scene, played by the demo player from its start to its end.</summary>
public sealed class PlayedToTheEndTests
{
    static readonly int?[] MonkeySeeds = [null, 7, 2024];

    public static TheoryData<string, int?> Plays()
    {
        var data = new TheoryData<string, int?>();
        foreach (var scene in PlayableScenes.All)
            foreach (var seed in MonkeySeeds)
                data.Add(scene.Scene, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_demo_player_plays_the_scene_to_its_end(string name, int? monkeySeed)
    {
        var scene = PlayableScenes.Get(name);
        using var game = new GameWorld(liveAds: true);

        var result = PlayToEnd(game, name, monkeySeed);

        var world = game.World;
        Assert.True(scene.HasEnded(world), "the scene's end is not shown");
        Assert.InRange(result.Seconds, scene.MinSeconds, scene.MaxSeconds);
        if (scene.StepTasks)
            EveryTargetIsReportedOnce(world, scene);
        if (scene.StartEvent is { } start)
        {
            string prefix = start[..(start.IndexOf('_') + 1)];
            Assert.Equal([start, scene.CompleteEvent], game.EventNames.Where(e => e.StartsWith(prefix, StringComparison.Ordinal)));
        }
        else
        {
            Assert.DoesNotContain(game.EventNames, ModeCatalogue.EventNames.Contains);
        }
        if (!scene.Vibrates)
            Assert.DoesNotContain(world.Log.Lines, l => l.Text.StartsWith("vibrate: ", StringComparison.Ordinal)
                && !l.Text.StartsWith("vibrate: ready", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Problems, l => l.Level == LogLevel.Error || l.Text.Contains("reported after", StringComparison.Ordinal));
    }

    /// <summary>
    /// Every task has run; each report writes one "out", so the reporting steps' targets count the
    /// lines; a task of reporting steps only has finished all its steps and its last step's targets.
    /// </summary>
    internal static void EveryTargetIsReportedOnce(World world, PlayableScene scene)
    {
        var mode = Single<ModeSequencer>(world);
        var tasks = Field<ModeTaskHandler[]>(mode, scene.TasksField);
        Assert.Equal(tasks.Length, mode.taskHandlerCounter);

        bool EndsItself(TaskStep step) => step.stepObjects.GameObject.GetComponentsInChildren<Component>(includeInactive: true)
            .Any(c => scene.SelfEndingSteps.Any(t => t.IsInstanceOfType(c)));
        TaskStep[] Steps(ModeTaskHandler task) => Field<TaskStep[]>(task, "taskclass");

        int targets = tasks.Sum(t => Steps(t).Where(s => !EndsItself(s)).Sum(s => s.stepColliders.Length));
        if (scene.ReportLine is { } line)
            Assert.Equal(targets, world.Log.Lines.Count(l => l.Text == line));
        foreach (var task in tasks)
        {
            var steps = Steps(task);
            int selfEnding = Array.FindIndex(steps, EndsItself);
            if (selfEnding < 0)
            {
                Assert.Equal(steps.Length, task.stepCounter);
                Assert.Equal(steps[^1].stepColliders.Length, task.taskCounter);
            }
            else if (scene.ReportLine is null)
            {
                // Without report lines the counters alone tell: every target before the step
                // that ends the task was passed, and none of that step's own (where targets are
                // counted as they are handed out, its first was handed out).
                Assert.Equal(selfEnding, task.stepCounter);
                Assert.Equal(scene.CountsHandedTargets ? 1 : 0, task.taskCounter);
            }
        }
    }

    /// <summary>The task lists are typed by each mode's own classes; arrays of them read as arrays of their bases.</summary>
    static T Field<T>(object owner, string name) =>
        (T)(owner.GetType().GetField(name)?.GetValue(owner) ?? throw new InvalidOperationException($"{owner.GetType().Name} has no {name}"));

    [Theory]
    [MemberData(nameof(PlayableScenes.Names), MemberType = typeof(PlayableScenes))]
    public void The_finished_scene_keeps_its_decorations_on_screen_and_its_next_button_leads_on(string name)
    {
        var scene = PlayableScenes.Get(name);
        // Without the ad service, so no interstitial stands in front of the button.
        using var game = new GameWorld();
        PlayToEnd(game, name, monkeySeed: null, ads: false);
        var world = game.World;

        foreach (var panel in world.Scenes.AllObjects().Select(o => o.GetComponent<ObjectPanel>()).OfType<ObjectPanel>())
        {
            Assert.True(panel.HasEnded);
            // One pick per category at least, each shown on the dish, and the dish on screen.
            Assert.All(panel.decurationClass, c => Assert.Contains(c.targetImges, item => item.ActiveInHierarchy));
            Assert.All(panel.decurationClass.SelectMany(c => c.targetImges),
                item => Assert.True(item.Transform.Position is { X: > -8.9f and < 8.9f, Y: > -5f and < 5f }, item.Name));
        }

        // A panel of an earlier task has left with its task (the poke bowl's toppings go on to the
        // bowl of the last one); the panels still on screen keep their picks shown.
        foreach (var panel in world.Scenes.AllObjects().Select(o => o.GetComponent<SpriteRendererPanel>()).OfType<SpriteRendererPanel>()
                     .Where(p => p.GameObject.ActiveInHierarchy))
        {
            Assert.True(panel.HasEnded);
            Assert.All(panel.itemClass, c => Assert.Contains(c.targetRederer, item => item.GameObject.ActiveInHierarchy));
            Assert.All(panel.itemClass.SelectMany(c => c.targetRederer),
                item => Assert.True(item.Transform.Position is { X: > -8.9f and < 8.9f, Y: > -5f and < 5f }, item.GameObject.Name));
        }

        TapNext(world);
        Assert.Equal(scene.NextScene, world.Scenes.Active.Name);
    }

    [Fact]
    public void Every_built_scene_with_an_end_is_in_the_table()
    {
        using var game = new GameWorld();
        foreach (var name in SceneCatalog.Names.Where(game.World.Scenes.Contains))
        {
            game.World.Scenes.LoadNow(name);
            if (PlayableScene.EndMarker(game.World) is not null)
                Assert.Contains(name, PlayableScenes.All.Select(s => s.Scene));
        }
    }
}

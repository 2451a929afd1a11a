using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>Plays one scene to its end with the demo player, or runs a world until something happens.</summary>
static class ScenePlay
{
    /// <summary>Loads <paramref name="scene"/> (after the ad service unless <paramref name="ads"/> is false) and plays it; returns the run's one result.</summary>
    /// <param name="performed">Given, it gets the kind of every action the player made.</param>
    public static AutoplayResult PlayToEnd(GameWorld game, string scene, int? monkeySeed, bool ads = true, List<DemoActionKind>? performed = null)
    {
        if (ads)
            game.StartAdService();
        game.World.Scenes.Load(scene);
        return Finish(game, scene, monkeySeed, performed);
    }

    /// <summary>Lets the demo player finish the scene already running, from wherever it stands.</summary>
    public static AutoplayResult Finish(GameWorld game, string scene, int? monkeySeed = null, List<DemoActionKind>? performed = null)
    {
        var output = new StringWriter();
        var run = new Autoplay(game.World, [scene], output, monkeySeed: monkeySeed);
        run.Player.Performed = performed;

        int code = run.RunToEnd(maxSeconds: 600);

        Assert.True(code == 0, run.Failure);
        if (monkeySeed is not null)
            Assert.True(run.Player.MonkeyCount > 10, $"the monkey poked only {run.Player.MonkeyCount} times");
        Assert.Equal($"autoplay: {scene} completed in {run.Results[0].Seconds:0.0} s", output.ToString().Trim());
        return Assert.Single(run.Results);
    }

    /// <summary>Steps the world in fixed frames (with whatever player is attached) until <paramref name="done"/> holds.</summary>
    public static void RunUntil(World world, Func<bool> done, double maxSeconds = 120) =>
        Assert.True(world.RunUntil(done, (float)maxSeconds), $"still waiting at {world.Clock.Time:0.0} s");

    /// <summary>The one object of the loaded scenes with this name, active or not.</summary>
    public static GameObject Named(World world, string name) => Assert.Single(world.Scenes.AllObjects(), o => o.Name == name);

    /// <summary>The one component of this type in the loaded scenes, active or not.</summary>
    public static T Single<T>(World world) where T : Component =>
        world.Scenes.AllObjects().Select(o => o.GetComponent<T>()).OfType<T>().Single();

    /// <summary>Taps the scene's end marker (the next button) once it has settled.</summary>
    public static void TapNext(World world)
    {
        var next = (RectTransform)PlayableScene.EndMarker(world)!.Transform;
        world.Run(0.5f);
        world.Input.Tap(next.ScreenCenter);
        world.Step();
    }

    /// <summary>The names of the objects behind each kind of touch <paramref name="kindOf"/> gives a component, joined in order.</summary>
    public static Dictionary<string, string> TouchKinds(World world, Func<Component, string?> kindOf) =>
        world.Scenes.AllObjects().SelectMany(o => o.Components)
            .Select(c => (Kind: kindOf(c), c.Name)).Where(k => k.Kind is not null)
            .GroupBy(k => k.Kind!).ToDictionary(g => g.Key, g => string.Join(", ", g.Select(k => k.Name).Distinct().Order()));
}

using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>Plays one recipe scene to its end with the demo player.</summary>
static class ScenePlay
{
    /// <summary>Loads <paramref name="scene"/> (after the ad service unless <paramref name="ads"/> is false) and plays it; returns the run's one result.</summary>
    public static AutoplayResult PlayToEnd(GameWorld game, string scene, int? monkeySeed, bool ads = true)
    {
        if (ads)
            game.StartAdService();
        game.World.Scenes.Load(scene);
        return Finish(game, scene, monkeySeed);
    }

    /// <summary>Lets the demo player finish the scene already running, from wherever it stands.</summary>
    public static AutoplayResult Finish(GameWorld game, string scene, int? monkeySeed = null)
    {
        var output = new StringWriter();
        var run = new Autoplay(game.World, [scene], output, monkeySeed: monkeySeed);

        int code = run.RunToEnd(maxSeconds: 600);

        Assert.True(code == 0, run.Failure);
        Assert.Equal($"autoplay: {scene} completed in {run.Results[0].Seconds:0.0} s", output.ToString().Trim());
        return Assert.Single(run.Results);
    }

    /// <summary>The one object of the loaded scenes with this name, active or not.</summary>
    public static GameObject Named(World world, string name) => Assert.Single(world.Scenes.AllObjects(), o => o.Name == name);
}

using Cookalot.Game;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>Plays a mode scene to its end under the demo player, the way <c>--autoplay</c> does.</summary>
public static class ScenePlay
{
    /// <summary>Loads <paramref name="scene"/> (after starting the ad service when <paramref name="ads"/>) and plays it; returns the run's one result.</summary>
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
}

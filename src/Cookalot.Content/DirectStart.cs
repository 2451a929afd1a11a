using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes;
using Cookalot.Platform;

namespace Cookalot.Content;

/// <summary>
/// A scene started straight from the command line skips the splash, which is what wakes the
/// sound service; without it a recipe plays no music. Starting anywhere else, the same service is
/// set up first, kept across loads as the splash's is, and plays the first scene's tune.
/// </summary>
public static class DirectStart
{
    /// <summary>Call before loading <paramref name="firstScene"/>.</summary>
    public static void Prepare(World world, string firstScene)
    {
        if (firstScene == SplashScene.Name)
            return;
        world.Scenes.LoadNow(new SceneDefinition("Start", -1, w => SoundServicePiece.Build(w)));
    }
}

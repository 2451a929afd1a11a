using Cookalot.Platform;

namespace Cookalot.Content.Scenes;

/// <summary>The splash, main menu and selection builders by scene name, for the scene catalogue.</summary>
public static class ShellScenes
{
    public static readonly IReadOnlyDictionary<string, Action<World>> Builders = new Dictionary<string, Action<World>>(StringComparer.Ordinal)
    {
        [SplashScene.Name] = SplashScene.Build,
        [MainMenuScene.Name] = MainMenuScene.Build,
        [SelectionScene.Name] = SelectionScene.Build,
    };
}

using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content;

/// <summary>
/// What the demo player plays: one named scene, or every scene of the catalogue that is built,
/// in build order, starting at the splash and going through the menu and the selection screen.
/// </summary>
public static class AutoplayPlan
{
    /// <summary>The scenes to play, in order; <paramref name="scene"/> alone when one is named.</summary>
    public static IReadOnlyList<string> Scenes(World world, string? scene) =>
        scene is not null ? [scene] : SceneCatalog.Names.Where(world.Scenes.Contains).ToList();

    /// <summary>The runner for a world whose scenes are registered; the first scene is not loaded yet.</summary>
    public static Autoplay Create(World world, string? scene, TextWriter output, TextWriter? errors = null, int? monkeySeed = null)
    {
        MarkShellButtons(world);
        return new Autoplay(world, Scenes(world, scene), output, errors, monkeySeed);
    }

    /// <summary>
    /// The menu's play button carries no demo mark of its own yet, so one is added as the menu
    /// opens; the recipe cards need none (the player finds the card of the scene it heads for).
    /// </summary>
    public static void MarkShellButtons(World world) => world.Scenes.Loaded += scene =>
    {
        if (scene.Name != MainMenuScene.Name)
            return;
        foreach (var obj in world.Scenes.AllObjects())
            if (obj.Name == "Play" && obj.GetComponent<Button>() is not null && obj.GetComponent<DemoButton>() is null)
                obj.AddComponent<DemoButton>();
    };
}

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
    public static Autoplay Create(World world, string? scene, TextWriter output, TextWriter? errors = null, int? monkeySeed = null) =>
        new(world, Scenes(world, scene), output, errors, monkeySeed);
}

/*
 * Resolves the calling thread's world on every use, so each member throws when that thread has
 * none.
 */
namespace Cookalot.Platform;

/// <summary>The current world's scene manager.</summary>
public static class Scenes
{
    public static void Load(string name) => World.Current.Scenes.Load(name);

    public static void Load(int buildIndex) => World.Current.Scenes.Load(buildIndex);

    public static Scene Active => World.Current.Scenes.Active;
}

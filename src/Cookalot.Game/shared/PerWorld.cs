using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Backing store of the game's static <c>instance</c> members. Each one lives in a slot of the
/// current world rather than in a plain static field, so a scene's singleton dies with its world
/// and tests running side by side in their own worlds never see each other's.
/// </summary>
public static class PerWorld
{
    public static T? Get<T>() where T : class => World.Current.Services.Get<T>();

    public static void Set<T>(T? value) where T : class => World.Current.Services.Set(value);
}

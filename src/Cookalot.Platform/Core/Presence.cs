namespace Cookalot.Platform;

/// <summary>
/// The one presence test of the game: a reference that is null or points at a destroyed
/// object or component counts as absent.
/// </summary>
public static class Presence
{
    public static bool Exists(this GameObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool Exists(this Component? component) => component is not null && component.IsAlive;
}

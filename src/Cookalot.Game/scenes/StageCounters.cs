using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Where a recipe scene's stage counters live: one object per world and type, so the counters
/// behind a controller's static properties never leak between worlds, and a fresh one replaces
/// the old when the controller first runs (a replay starts at 0 again).
/// </summary>
public static class StageCounters
{
    public static T Of<T>() where T : class, new() => World.Current.Services.GetOrAdd(static () => new T());

    public static void Restart<T>() where T : class, new() => World.Current.Services.Set(new T());
}

using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The one place game code finds the ad service: the game's own service once it has taken its
/// per-world instance, null otherwise (a scene started on its own), and the caller then skips
/// its ad step. A test may register a recording stand-in, which then takes precedence.
/// The service itself lives above this folder and hands itself in through <see cref="Provide"/>.
/// </summary>
public static class ModeAds
{
    sealed class Slot
    {
        public IModeAdService? Live;
        public IModeAdService? StandIn;
    }

    public static IModeAdService? Service
    {
        get
        {
            var slot = World.Current.Services.Get<Slot>();
            if (slot is null)
                return null;
            if (IsPresent(slot.StandIn))
                return slot.StandIn;
            return IsPresent(slot.Live) ? slot.Live : null;
        }
    }

    /// <summary>The game's own service, set whenever its per-world instance changes.</summary>
    public static void Provide(World world, IModeAdService? service) => SlotOf(world).Live = service;

    public static void Register(World world, IModeAdService? standIn) => SlotOf(world).StandIn = standIn;

    /// <summary>Clears the stand-in only if it still is <paramref name="standIn"/>.</summary>
    public static void Unregister(World world, IModeAdService standIn)
    {
        var slot = world.Services.Get<Slot>();
        if (slot is not null && ReferenceEquals(slot.StandIn, standIn))
            slot.StandIn = null;
    }

    static Slot SlotOf(World world) => world.Services.GetOrAdd(() => new Slot());

    // A service that is a component is gone once destroyed.
    static bool IsPresent(IModeAdService? service) => service is not null && !(service is Component c && !c.Exists());
}

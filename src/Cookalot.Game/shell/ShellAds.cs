using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Where the shell screens reach the ad service. <see cref="Service"/> is null while no service
/// lives in the current world (a scene started on its own), and every screen then skips its ad
/// step. A service registers itself here when it comes to life.
/// </summary>
public static class ShellAds
{
    sealed class Slot
    {
        public IShellAdService? Service;
    }

    public static IShellAdService? Service => Of(World.Current);

    public static bool IsPresent => Service is not null;

    public static IShellAdService? Of(World world)
    {
        var service = world.Services.Get<Slot>()?.Service;
        // A service that is a component is gone once destroyed.
        return service is Component c && !c.Exists() ? null : service;
    }

    public static void Register(World world, IShellAdService? service) =>
        world.Services.GetOrAdd(() => new Slot()).Service = service;

    /// <summary>Clears the slot only if it still holds <paramref name="service"/>.</summary>
    public static void Unregister(World world, IShellAdService service)
    {
        var slot = world.Services.Get<Slot>();
        if (slot is not null && ReferenceEquals(slot.Service, service))
            slot.Service = null;
    }
}

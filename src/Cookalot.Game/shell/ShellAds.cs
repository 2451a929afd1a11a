using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Where the shell screens reach the ad service: the live <see cref="AdsManager"/>, or a service
/// registered here in its place (a test's stand-in). <see cref="Service"/> is null while neither
/// lives in the current world (a scene started on its own), and every screen then skips its ad step.
/// </summary>
public static class ShellAds
{
    sealed class Slot
    {
        public IShellAdService? Service;
        public AdsManagerCalls? Calls;
    }

    public static IShellAdService? Service => Of(World.Current);

    public static bool IsPresent => Service is not null;

    public static IShellAdService? Of(World world)
    {
        var slot = world.Services.Get<Slot>();
        var service = slot?.Service;
        // A service that is a component is gone once destroyed.
        if (service is not null && !(service is Component c && !c.Exists()))
            return service;
        var ads = world.Services.Get<AdsManager>();
        if (!ads.Exists())
            return null;
        slot ??= world.Services.GetOrAdd(() => new Slot());
        if (slot.Calls?.Ads != ads)
            slot.Calls = new AdsManagerCalls(ads!);
        return slot.Calls;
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

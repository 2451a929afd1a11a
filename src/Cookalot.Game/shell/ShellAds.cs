using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Where the shell screens reach the ad service: <see cref="AdsManager.instance"/> once it is
/// present, null otherwise (a scene started on its own), and every screen then skips its ad
/// step. The only indirection is for tests, which may register a recording stand-in here.
/// </summary>
public static class ShellAds
{
    sealed class StandIn
    {
        public IShellAdService? Service;
    }

    public static IShellAdService? Service
    {
        get
        {
            // A stand-in that is a component is gone once destroyed.
            if (World.Current.Services.Get<StandIn>()?.Service is { } standIn && !(standIn is Component c && !c.Exists()))
                return standIn;
            var ads = AdsManager.instance;
            return ads.Exists() ? ads : null;
        }
    }

    public static void Register(World world, IShellAdService? service) =>
        world.Services.GetOrAdd(() => new StandIn()).Service = service;

    /// <summary>Clears the slot only if it still holds <paramref name="service"/>.</summary>
    public static void Unregister(World world, IShellAdService service)
    {
        var slot = world.Services.Get<StandIn>();
        if (slot is not null && ReferenceEquals(slot.Service, service))
            slot.Service = null;
    }
}

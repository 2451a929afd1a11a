using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Where the shell screens reach the ad service: the same seam as the modes' (<see cref="ModeAds"/>),
/// seen with the calls only the shell makes; null while there is none, and every screen then
/// skips its ad step. Tests register a recording stand-in here.
/// </summary>
public static class ShellAds
{
    public static IShellAdService? Service => ModeAds.Service as IShellAdService;

    public static void Register(World world, IShellAdService? service) => ModeAds.Register(world, service);

    /// <summary>Clears the slot only if it still holds <paramref name="service"/>.</summary>
    public static void Unregister(World world, IShellAdService service) => ModeAds.Unregister(world, service);
}

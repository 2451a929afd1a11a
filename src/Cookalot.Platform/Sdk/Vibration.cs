namespace Cookalot.Platform;

/// <summary>The current world's vibration service; the desktop one is made on first use.</summary>
public static class Vibration
{
    public static IVibrationService Service => For(World.Current);

    public static IVibrationService For(World world) =>
        world.Services.GetOrAdd<IVibrationService>(() => new VibrationService(world));
}

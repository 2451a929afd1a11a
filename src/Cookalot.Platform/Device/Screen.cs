/*
 * Reads World.Current's DeviceInfo on each access, so a new size or another current world shows at
 * once.
 */
namespace Cookalot.Platform;

/// <summary>The current world's screen, in pixels.</summary>
public static class Screen
{
    public static int Width => World.Current.Device.ScreenWidth;

    public static int Height => World.Current.Device.ScreenHeight;

    public static ScreenRect SafeArea => World.Current.Device.SafeArea;

    public static float Dpi => World.Current.Device.Dpi;
}

/*
 * Forwards every access to the DeviceInfo of World.Current and keeps no copy, so answers follow
 * whichever world is current.
 */
namespace Cookalot.Platform;

/// <summary>The current world's device facts.</summary>
public static class Device
{
    public static int TargetFrameRate
    {
        get => World.Current.Device.TargetFrameRate;
        set => World.Current.Device.TargetFrameRate = value;
    }

    /// <summary>
    /// Measured on the first read and then kept, unless a value was set.
    /// </summary>
    public static int SystemMemoryMB => World.Current.Device.SystemMemoryMB;

    public static InternetReachability InternetReachability => World.Current.Device.InternetReachability;

    public static string ApplicationId => World.Current.Device.ApplicationId;

    public static string PlatformName => World.Current.Device.PlatformName;
}

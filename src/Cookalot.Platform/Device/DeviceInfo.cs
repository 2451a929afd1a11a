namespace Cookalot.Platform;

/// <summary>Facts about the machine the game runs on. Headless defaults describe a 1920×1080 screen.</summary>
public sealed class DeviceInfo
{
    public int ScreenWidth { get; set; } = 1920;

    public int ScreenHeight { get; set; } = 1080;
}

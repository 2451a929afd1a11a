namespace Cookalot.Desktop.Hosting;

/// <summary>
/// The smallest window the game opens or can be dragged to. Below it the smallest label (24 design
/// pixels) would shrink under 12 screen pixels, too small for a young reader.
/// </summary>
public static class WindowLimits
{
    public const int MinWidth = 960;
    public const int MinHeight = 540;

    /// <summary>The size raised to the minimum, and whether it had to be.</summary>
    public static (int Width, int Height, bool Raised) AtLeastMinimum(int width, int height)
    {
        int w = Math.Max(width, MinWidth), h = Math.Max(height, MinHeight);
        return (w, h, w != width || h != height);
    }
}

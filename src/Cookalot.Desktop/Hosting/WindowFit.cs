using System.Runtime.InteropServices;

namespace Cookalot.Desktop.Hosting;

/// <summary>
/// The window size actually used: the one asked for, shrunk (keeping its shape where the
/// smallest legible window allows) to what the screen shows and what the GPU can hold in one
/// texture. A window the size of a wall would
/// otherwise cost gigabytes of framebuffer and never fit on screen anyway.
/// </summary>
public static class WindowFit
{
    /// <summary>The size to open; <paramref name="note"/> says why it differs from the request.</summary>
    /// <param name="screen">The monitor's size, or (0, 0) when unknown.</param>
    /// <param name="maxTexture">The GPU's largest texture side, or 0 when unknown.</param>
    public static (int Width, int Height) Clamp(int width, int height, (int Width, int Height) screen, int maxTexture, out string? note)
    {
        note = null;
        double scale = 1.0;
        var reasons = new List<string>();
        if (screen.Width > 0 && screen.Height > 0 && (width > screen.Width || height > screen.Height))
        {
            scale = Math.Min(scale, Math.Min(screen.Width / (double)width, screen.Height / (double)height));
            reasons.Add($"the screen is {screen.Width}x{screen.Height}");
        }
        if (maxTexture > 0 && (width > maxTexture || height > maxTexture))
        {
            scale = Math.Min(scale, maxTexture / (double)Math.Max(width, height));
            reasons.Add($"the GPU's largest texture is {maxTexture} px");
        }
        if (scale >= 1.0)
            return (width, height);
        // Never below the smallest legible window, unless the screen itself is smaller.
        int minWidth = screen.Width > 0 ? Math.Min(WindowLimits.MinWidth, screen.Width) : WindowLimits.MinWidth;
        int minHeight = screen.Height > 0 ? Math.Min(WindowLimits.MinHeight, screen.Height) : WindowLimits.MinHeight;
        int w = Math.Max(minWidth, (int)Math.Floor(width * scale));
        int h = Math.Max(minHeight, (int)Math.Floor(height * scale));
        note = $"window: {width}x{height} asked for, {w}x{h} used ({string.Join(" and ", reasons)})";
        return (w, h);
    }

    const int GL_MAX_TEXTURE_SIZE = 0x0D33;

    /// <summary>The current GL context's largest texture side; 0 where it cannot be asked.</summary>
    public static int MaxTextureSize()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        try
        {
            int value = 0;
            glGetIntegerv(GL_MAX_TEXTURE_SIZE, ref value);
            return value;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [DllImport("libGL.so.1")] static extern void glGetIntegerv(int name, ref int value);
}

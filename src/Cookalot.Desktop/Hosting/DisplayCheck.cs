using System.Runtime.InteropServices;

namespace Cookalot.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened at all. The window library crashes the process when there is
/// no X display, so the host asks the X server itself first and can say what to do instead.
/// </summary>
public static class DisplayCheck
{
    const string X11 = "libX11.so.6";
    const string Instead = "--headless runs without one";

    /// <summary>Why no window can be opened, in one line, or null when it can (always null off Linux).</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return $"no display: DISPLAY is not set; {Instead}";
        try
        {
            nint connection = XOpenDisplay(display);
            if (connection == 0)
                return $"no display: the X display \"{display}\" cannot be opened; {Instead}";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"no display: the X11 library ({X11}) is not installed; {Instead}";
        }
    }

    [DllImport(X11, CharSet = CharSet.Ansi)] static extern nint XOpenDisplay(string name);
    [DllImport(X11)] static extern int XCloseDisplay(nint display);
}

using System.Numerics;
using System.Runtime.InteropServices;
using Cookalot.Platform;

namespace Cookalot.Desktop.Input;

/// <summary>
/// Sends a player's pointer to the X server as if a mouse had done it (the XTest extension),
/// so that it comes back through the window, the raw button listener and the pointer tracker
/// like a person's clicks: the whole input path is played, not only the game behind it.
/// </summary>
sealed class XTestPointerOutput : IPointerOutput, IDisposable
{
    const string X11 = "libX11.so.6";
    const string Xtst = "libXtst.so.6";
    const uint LeftButton = 1;

    readonly nint display;
    readonly Func<Vector2, Vector2> designToScreen;

    XTestPointerOutput(nint display, Func<Vector2, Vector2> designToScreen)
    {
        this.display = display;
        this.designToScreen = designToScreen;
    }

    /// <summary>The output, or null with a reason where there is no X server with XTest.</summary>
    /// <param name="designToScreen">Design pixels to pixels of the X screen (the window's place on it included).</param>
    public static XTestPointerOutput? TryOpen(Func<Vector2, Vector2> designToScreen, out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            problem = "there is no X display";
            return null;
        }
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0)
            {
                problem = "the X display cannot be opened";
                return null;
            }
            if (!XTestQueryExtension(display, out _, out _, out _, out _))
            {
                XCloseDisplay(display);
                problem = "the X server has no XTest extension";
                return null;
            }
            return new XTestPointerOutput(display, designToScreen);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"the XTest library ({Xtst}) is not installed";
            return null;
        }
    }

    public void Press(Vector2 screen)
    {
        MoveTo(screen);
        XTestFakeButtonEvent(display, LeftButton, true, 0);
        // A round trip: the server has handled the event before the window next reads its input.
        XSync(display, false);
    }

    public void Move(Vector2 screen)
    {
        MoveTo(screen);
        XSync(display, false);
    }

    public void Release(Vector2 screen)
    {
        MoveTo(screen);
        XTestFakeButtonEvent(display, LeftButton, false, 0);
        XSync(display, false);
    }

    void MoveTo(Vector2 design)
    {
        var p = designToScreen(design);
        XTestFakeMotionEvent(display, -1, (int)MathF.Round(p.X), (int)MathF.Round(p.Y), 0);
    }

    public void Dispose() => XCloseDisplay(display);

    [DllImport(X11)] static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] static extern int XCloseDisplay(nint display);
    [DllImport(X11)] static extern int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);
    [DllImport(Xtst)] [return: MarshalAs(UnmanagedType.Bool)]
    static extern bool XTestQueryExtension(nint display, out int eventBase, out int errorBase, out int major, out int minor);
    [DllImport(Xtst)] static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);
    [DllImport(Xtst)] static extern int XTestFakeButtonEvent(nint display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, ulong delay);
}

using System.Numerics;
using System.Runtime.InteropServices;

namespace Cookalot.Desktop.Input;

/// <summary>
/// Every left-button press and release the X server generates, in order, read from a second X
/// connection as XInput2 raw events. The drawing library keeps only one button state per frame,
/// so a click whose press and release arrive between two frames would otherwise be lost
/// (a fast tap, or a click sent by a test tool).
///
/// Raw events carry no position, and by the next frame the pointer may be far from where the
/// button went down: a quick grab would miss the tool it started on. So a listener thread reads
/// the events as they come and asks the server at once where the pointer is; each transition
/// keeps that place, in pixels of the whole display. The connection belongs to that thread alone.
/// </summary>
sealed unsafe class X11RawButtons : IDisposable
{
    const int GenericEvent = 35;
    const int XI_RawButtonPress = 15, XI_RawButtonRelease = 16;
    const int XIAllMasterDevices = 1;
    const short PollIn = 1;

    /// <summary>How long the listener waits on the connection before looking whether it should stop.</summary>
    const int PollMilliseconds = 50;

    readonly nint display;
    readonly int opcode;
    readonly nint root;
    readonly object gate = new();
    readonly Thread listener;
    List<ButtonTransition> arrived = new();
    List<ButtonTransition> handedOut = new();
    volatile bool stopping;

    X11RawButtons(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        root = XDefaultRootWindow(display);
        listener = new Thread(Listen) { IsBackground = true, Name = "X raw buttons" };
    }

    /// <summary>A listener, or null where there is no X server with XInput 2.1 (Wayland without X, Windows, macOS).</summary>
    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
            return null;
        try
        {
            nint display = XOpenDisplay(null);
            if (display == 0)
                return null;
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _))
            {
                XCloseDisplay(display);
                return null;
            }
            int major = 2, minor = 2;
            if (XIQueryVersion(display, ref major, ref minor) != 0 || (major == 2 && minor < 1))
            {
                XCloseDisplay(display);
                return null;
            }
            var listener = new X11RawButtons(display, opcode);
            byte* mask = stackalloc byte[4];
            mask[0] = mask[1] = mask[2] = mask[3] = 0;
            mask[XI_RawButtonPress >> 3] |= (byte)(1 << (XI_RawButtonPress & 7));
            mask[XI_RawButtonRelease >> 3] |= (byte)(1 << (XI_RawButtonRelease & 7));
            var eventMask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = mask };
            XISelectEvents(display, listener.root, &eventMask, 1);
            XFlush(display);
            listener.listener.Start();
            return listener;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Appends the left-button transitions since the last call, in order, to <paramref name="into"/>,
    /// each placed in window coordinates (<paramref name="windowOrigin"/> is the window's place on the display).
    /// </summary>
    public void Drain(List<ButtonTransition> into, Vector2 windowOrigin)
    {
        lock (gate)
            (arrived, handedOut) = (handedOut, arrived);
        foreach (var t in handedOut)
            into.Add(t with { WindowPosition = t.WindowPosition - windowOrigin });
        handedOut.Clear();
    }

    void Listen()
    {
        var poll = new PollFd { Fd = XConnectionNumber(display), Events = PollIn };
        while (!stopping)
        {
            if (XPending(display) == 0)
            {
                poll.Revents = 0;
                PollOne(&poll, 1, PollMilliseconds);
                continue;
            }
            XEvent ev;
            XNextEvent(display, &ev);
            var cookie = (XGenericEventCookie*)&ev;
            if (cookie->Type != GenericEvent || cookie->Extension != opcode)
                continue;
            if (!XGetEventData(display, cookie))
                continue;
            if (cookie->EvType is XI_RawButtonPress or XI_RawButtonRelease && ((XIRawEvent*)cookie->Data)->Detail == 1)
            {
                // Asked now, a moment after the button moved: the pointer is still where it did.
                Vector2? at = XQueryPointer(display, root, out _, out _, out int x, out int y, out _, out _, out _) ? new Vector2(x, y) : null;
                var transition = new ButtonTransition(cookie->EvType == XI_RawButtonPress, at);
                lock (gate)
                    arrived.Add(transition);
            }
            XFreeEventData(display, cookie);
        }
    }

    public void Dispose()
    {
        stopping = true;
        listener.Join();
        XCloseDisplay(display);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct PollFd
    {
        public int Fd;
        public short Events;
        public short Revents;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential, Size = 192)]
    struct XEvent
    {
        public int Type;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIRawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    const string X11 = "libX11.so.6";
    const string Xi = "libXi.so.6";

    [DllImport(X11)] static extern nint XOpenDisplay(byte* name);
    [DllImport(X11)] static extern int XCloseDisplay(nint display);
    [DllImport(X11)] static extern nint XDefaultRootWindow(nint display);
    [DllImport(X11)] static extern int XPending(nint display);
    [DllImport(X11)] static extern int XConnectionNumber(nint display);
    [DllImport(X11)] [return: MarshalAs(UnmanagedType.Bool)]
    static extern bool XQueryPointer(nint display, nint window, out nint root, out nint child, out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);
    [DllImport("libc", EntryPoint = "poll")] static extern int PollOne(PollFd* fds, nuint count, int timeoutMs);
    [DllImport(X11)] static extern int XNextEvent(nint display, XEvent* ev);
    [DllImport(X11)] static extern int XFlush(nint display);
    [DllImport(X11)] [return: MarshalAs(UnmanagedType.Bool)] static extern bool XGetEventData(nint display, XGenericEventCookie* cookie);
    [DllImport(X11)] static extern void XFreeEventData(nint display, XGenericEventCookie* cookie);
    [DllImport(X11, CharSet = CharSet.Ansi)] [return: MarshalAs(UnmanagedType.Bool)]
    static extern bool XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(Xi)] static extern int XIQueryVersion(nint display, ref int major, ref int minor);
    [DllImport(Xi)] static extern int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);
}

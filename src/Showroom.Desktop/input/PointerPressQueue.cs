using Showroom.Platform;
using static Showroom.Desktop.X11Native;

namespace Showroom.Desktop;

/// <summary>
/// Every mouse button press and release since the last frame, in order, so a click shorter than
/// a frame is not lost (the window library reports buttons only as held). It listens to the X
/// server's raw button events on a connection of its own; where there is no X server it is off
/// and buttons are read as held.
/// </summary>
internal sealed unsafe class PointerPressQueue : IDisposable
{
    private nint display;
    private readonly int opcode;
    private readonly List<(MouseButton button, bool down)> events = new();

    private PointerPressQueue(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>A queue on the X server the window is on, or null where there is none.</summary>
    public static PointerPressQueue? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var d = XOpenDisplay(0);
            if (d == 0) return null;
            // Raw events reach a root listener during another client's grab (a press on a window) only from 2.1 on.
            int major = 2, minor = 2;
            if (XQueryExtension(d, "XInputExtension", out int op, out _, out _) == 0 || XIQueryVersion(d, ref major, ref minor) != 0)
            {
                XCloseDisplay(d);
                return null;
            }
            byte* bits = stackalloc byte[3];
            bits[0] = bits[1] = bits[2] = 0;
            bits[XI_RawButtonPress >> 3] |= (byte)(1 << (XI_RawButtonPress & 7));
            bits[XI_RawButtonRelease >> 3] |= (byte)(1 << (XI_RawButtonRelease & 7));
            var mask = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = 3, mask = bits };
            XISelectEvents(d, XDefaultRootWindow(d), &mask, 1);
            XFlush(d);
            return new PointerPressQueue(d, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The presses and releases that arrived since the last call, oldest first.</summary>
    public IReadOnlyList<(MouseButton button, bool down)> Drain()
    {
        events.Clear();
        if (display == 0) return events;
        XEvent e;
        while (XPending(display) > 0)
        {
            XNextEvent(display, &e);
            if (e.type != GenericEvent || e.extension != opcode || XGetEventData(display, &e) == 0) continue;
            var raw = (XIRawEventHead*)e.data;
            if (ButtonOf(raw->detail) is { } button)
                events.Add((button, raw->evtype == XI_RawButtonPress));
            XFreeEventData(display, &e);
        }
        return events;
    }

    private static MouseButton? ButtonOf(int detail) => detail switch
    {
        1 => MouseButton.Left,
        2 => MouseButton.Middle,
        3 => MouseButton.Right,
        _ => null,
    };

    public void Dispose()
    {
        if (display != 0) XCloseDisplay(display);
        display = 0;
    }
}

/*
 * Declares the Xlib and XInput2 functions, event numbers and memory layouts needed to read raw
 * mouse button events straight from the X server. A caller opens a display, gets the extension
 * opcode from XQueryExtension, agrees a version with XIQueryVersion, then selects events on the
 * root window. After that it polls XPending and XNextEvent, and matches GenericEvent and the
 * opcode before it reads further.
 */
using System.Runtime.InteropServices;

namespace Showroom.Desktop;

/// <summary>The few X11 and XInput2 calls the pointer press queue needs.</summary>
internal static unsafe partial class X11Native
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    public const int GenericEvent = 35;
    public const int XIAllMasterDevices = 1;
    public const int XI_RawButtonPress = 15;
    public const int XI_RawButtonRelease = 16;

    [StructLayout(LayoutKind.Sequential)]
    public struct XIEventMask
    {
        /// <summary>
        /// The mask holds one bit per event number and mask_len counts its bytes: event 15 is bit 7
        /// of byte 1 and event 16 is bit 0 of byte 2, so selecting both needs at least 3 bytes.
        /// </summary>
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    /// <summary>An X event as the generic-event cookie reads it (the union is 24 longs).</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    public struct XEvent
    {
        /// <summary>
        /// The offsets fit 64-bit Xlib, where longs and pointers take 8 bytes.
        /// </summary>
        [FieldOffset(0)] public int type;
        [FieldOffset(32)] public int extension;
        [FieldOffset(36)] public int evtype;
        [FieldOffset(48)] public void* data;
    }

    /// <summary>The start of an XIRawEvent: the button number is its detail.</summary>
    [StructLayout(LayoutKind.Explicit)]
    public struct XIRawEventHead
    {
        [FieldOffset(36)] public int evtype;
        [FieldOffset(56)] public int detail;
    }

    [LibraryImport(X11)] public static partial nint XOpenDisplay(nint name);
    [LibraryImport(X11)] public static partial int XCloseDisplay(nint display);
    [LibraryImport(X11)] public static partial nint XDefaultRootWindow(nint display);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
    [LibraryImport(X11)] public static partial int XPending(nint display);
    [LibraryImport(X11)] public static partial int XNextEvent(nint display, XEvent* e);
    /// <summary>
    /// Fills the cookie's data pointer, which holds only until XFreeEventData; a zero result means
    /// there is nothing to read or free.
    /// </summary>
    [LibraryImport(X11)] public static partial int XGetEventData(nint display, XEvent* cookie);
    [LibraryImport(X11)] public static partial void XFreeEventData(nint display, XEvent* cookie);
    [LibraryImport(X11)] public static partial int XFlush(nint display);
    [LibraryImport(Xi)] public static partial int XIQueryVersion(nint display, ref int major, ref int minor);
    [LibraryImport(Xi)] public static partial int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);
}

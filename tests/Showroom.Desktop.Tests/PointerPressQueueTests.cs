/*
 * Sends synthetic mouse events to the X server and checks that PointerPressQueue reports each
 * press and release in order. The queue is opened first, the events go out over a separate display
 * connection, and Drain is then polled until they have arrived.
 */
using System.Runtime.InteropServices;
using Showroom.Platform;

namespace Showroom.Desktop.Tests;

/// <summary>A click that is down and up again within one frame still reaches the game through the press queue.</summary>
public class PointerPressQueueTests
{
    [DllImport("libX11.so.6")] private static extern nint XOpenDisplay(nint name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);
    [DllImport("libX11.so.6")] private static extern int XSync(nint display, int discard);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);

    [WindowFact]
    public void A_press_and_release_between_two_frames_are_both_queued_in_order()
    {
        using var queue = PointerPressQueue.Open();
        Assert.NotNull(queue);
        var display = XOpenDisplay(0);
        try
        {
            // Button 1 is the left one and 3 the right; the third argument is 1 for down and 0 for
            // up.
            XTestFakeButtonEvent(display, 1, 1, 0);
            XTestFakeButtonEvent(display, 1, 0, 0);
            XTestFakeButtonEvent(display, 3, 1, 0);
            XTestFakeButtonEvent(display, 3, 0, 0);
            // XSync flushes the buffered requests and returns once the server has processed them.
            XSync(display, 0);
        }
        finally { XCloseDisplay(display); }

        var seen = new List<(MouseButton, bool)>();
        // Polls for about a second at most, since events may arrive over several drains.
        for (int tries = 0; tries < 100 && seen.Count < 4; tries++)
        {
            seen.AddRange(queue!.Drain());
            Thread.Sleep(10);
        }
        Assert.Equal([(MouseButton.Left, true), (MouseButton.Left, false), (MouseButton.Right, true), (MouseButton.Right, false)], seen);
    }
}

/*
 * Replays a script of strokes, read from standard input, through the XTest extension of the X
 * server. Run reads everything before it opens the display, moves the pointer once, then takes the
 * strokes in the order given: WaitFor holds each back until its timestamp, the event is queued and
 * flushed, and the time of a press goes to standard output. Both processes must read the same
 * Stopwatch clock, since timestamps cross between them as raw ticks.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Quorvel.Dev.Benchmarks.Response;

/// <summary>
/// The other process: reads a place for the pointer and a list of strokes, makes each through the display server at its moment, and
/// prints when each press was made.
/// </summary>
internal static class StrokeSender
{
    // Sleeping is coarse; the last stretch before a stroke is spun.
    private static readonly TimeSpan Spin = TimeSpan.FromMilliseconds(2);

    public static int Run()
    {
        string[] place = Console.ReadLine()!.Split(' ');
        var strokes = new List<Stroke>();
        // An empty line ends the list just as the end of input does, so whoever sends it can keep
        // the pipe open.
        for (string? line; !string.IsNullOrEmpty(line = Console.ReadLine());)
            strokes.Add(Stroke.Parse(line));

        nint display = XOpenDisplay(0);
        _ = XTestFakeMotionEvent(display, 0, int.Parse(place[0], CultureInfo.InvariantCulture), int.Parse(place[1], CultureInfo.InvariantCulture), 0);
        _ = XFlush(display);
        foreach (var stroke in strokes)
        {
            WaitFor(stroke.Timestamp);
            if (stroke.IsButton)
                _ = XTestFakeButtonEvent(display, uint.Parse(stroke.Control, CultureInfo.InvariantCulture), stroke.IsDown, 0);
            else
                _ = XTestFakeKeyEvent(display, XKeysymToKeycode(display, XStringToKeysym(stroke.Control)), stroke.IsDown, 0);
            // Taken while the event still waits in Xlib's buffer, so the time spent in the flush
            // counts as part of the measured delay.
            long made = Stopwatch.GetTimestamp();
            _ = XFlush(display);
            if (stroke.IsDown)
                Console.WriteLine(made.ToString(CultureInfo.InvariantCulture));
        }

        return 0;
    }

    private static void WaitFor(long timestamp)
    {
        // With 10 ms left it sleeps 8 and spins the rest. A moment already past gives a negative
        // span, and the stroke is made at once.
        var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), timestamp);
        if (left > Spin)
            Thread.Sleep(left - Spin);
        while (Stopwatch.GetTimestamp() < timestamp)
            Thread.SpinWait(20);
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern nuint XStringToKeysym([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(nint display, nuint keysym);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(nint display, uint button, bool isDown, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(nint display, uint keycode, bool isDown, nuint delay);
}

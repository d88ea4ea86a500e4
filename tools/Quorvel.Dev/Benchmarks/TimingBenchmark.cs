/*
 * Compares the time that the window's input gives each click with the time at which a child
 * process made it. Measure draws a sampler screen with a shield that collects the presses, starts
 * the child after the warm-up, and quits when the child's output has ended. Click runs in that
 * child, makes the presses through XTest and prints one Stopwatch timestamp for each. The printed
 * times and the stamps are then paired by position, so both sides must hold the same clicks in the
 * same order.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Quorvel.Desktop.Windowing;
using Quorvel.Dev.Gallery.Tours;
using Quorvel.Engine;
using Quorvel.Engine.Input;
using Quorvel.Engine.Scenes;
using Quorvel.Game;
using Quorvel.Game.Kit;

namespace Quorvel.Dev.Benchmarks;

/// <summary>How far the stamps of clicks lie from when another process made them, while the window draws a busy screen.</summary>
internal static class TimingBenchmark
{
    private const int Clicks = 300;
    private const int WarmUpFrames = 60;

    public static Command Create()
    {
        var child = new Option<bool>("--child") { Hidden = true };
        var command = new Command("timing", "The accuracy of input stamps") { child };
        command.SetAction(parsed => parsed.GetValue(child) ? Click() : Measure());
        return command;
    }

    private static int Measure()
    {
        using var window = new GameWindow();
        var host = new GameHost(new HostOptions { Packaged = ContentLocation.OpenPackaged(ContentLocation.Find()) });
        var stamps = new List<double>();
        using (host.Enter())
        {
            host.Scenes.Add(KitTour.Sampler());
            // The event comes for press and release alike; a release adds an empty list, which
            // leaves one stamp per click.
            host.Scenes.Add(Panel.Shield().AtDepth(Layer.Toast)).Require<HitBox>().Pressed += isDown => stamps.AddRange(isDown ? [host.Input.EventTime] : []);
        }

        Task<string>? clicker = null;
        window.Run(host, _ =>
        {
            // Reading to the end blocks until the child closes its output, so it runs on another
            // thread while the window goes on drawing.
            if (host.Clock.Frame == WarmUpFrames)
                clicker = Task.Run(() => OwnProcess.Start("bench", "timing", "--child").StandardOutput.ReadToEnd());
            if (clicker is { IsCompleted: true })
                host.Quit();
        });

        // SecondsAt turns the child's raw ticks into seconds of the window's clock, so that they
        // can be set against the stamps.
        var sent = clicker!.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => window.Clock.SecondsAt(long.Parse(line, CultureInfo.InvariantCulture))).ToList();
        Figures.Print("clicks", stamps.Count);
        // One lost or extra click would shift the pairs after it, so no errors are worked out
        // unless exactly 300 were stamped.
        if (stamps.Count != Clicks)
            return 1;

        // A click made at 2.0000 s and stamped 2.0015 s gives 1.5 ms; a stamp that is too early by
        // as much counts the same.
        var errors = sent.Zip(stamps, (made, stamped) => Math.Abs(stamped - made) * 1000).ToList();
        Figures.Print("error_p50_ms", Figures.Percentile(errors, 0.5));
        Figures.Print("error_p95_ms", Figures.Percentile(errors, 0.95));
        return 0;
    }

    /// <summary>Clicks the middle of the screen through the display server, at moments that fall anywhere within a frame.</summary>
    private static int Click()
    {
        nint display = XOpenDisplay(0);
        _ = XTestFakeMotionEvent(display, 0, XDisplayWidth(display, 0) / 2, XDisplayHeight(display, 0) / 2, 0);
        _ = XFlush(display);
        Thread.Sleep(300);
        for (int click = 0; click < Clicks; click++)
        {
            _ = XTestFakeButtonEvent(display, 1, isDown: true, 0);
            long made = Stopwatch.GetTimestamp();
            _ = XFlush(display);
            Thread.Sleep(10);
            _ = XTestFakeButtonEvent(display, 1, isDown: false, 0);
            _ = XFlush(display);
            Console.WriteLine(made);
            // The upper bound is exclusive, so together with the 10 ms hold the sleeps put presses
            // 25 to 54 ms apart.
            Thread.Sleep(Random.Shared.Next(15, 45));
        }

        // The window quits once this process has closed its output, so the last click is given
        // time to arrive first.
        Thread.Sleep(300);
        return 0;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayWidth(nint display, int screen);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayHeight(nint display, int screen);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    /// <summary>
    /// The runtime passes a bool as four bytes by default, which fits Xlib's int-sized Bool; nuint
    /// matches C's unsigned long on Linux.
    /// </summary>
    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(nint display, uint button, bool isDown, nuint delay);
}

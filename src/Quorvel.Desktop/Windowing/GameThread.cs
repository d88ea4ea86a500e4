using System.Runtime.ExceptionServices;
using Quorvel.Engine;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Input;

namespace Quorvel.Desktop.Windowing;

/// <summary>Steps and draws a game sixty times a second. To game code this is the main thread.</summary>
internal sealed class GameThread(GameWindow window, GameHost host, Action<FrameCost>? afterFrame)
{
    private const double FrameSeconds = 1.0 / 60;

    private Thread? thread;
    private ExceptionDispatchInfo? failure;
    private ITypingTarget? focus;

    public void Start(Action finished)
    {
        thread = new Thread(() =>
        {
            try
            {
                RunFrames();
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }

            finished();
        })
        { Name = "Game" };
        thread.Start();
    }

    /// <summary>Waits for the game's end, and throws what ended it if that was an exception.</summary>
    public void Join()
    {
        thread?.Join();
        failure?.Throw();
    }

    private void RunFrames()
    {
        using var game = host;
        using var screen = window.OpenScreen();
        using var renderer = new SceneRenderer(host, screen.CreateOffscreen);
        var clock = window.Clock;
        for (double due = clock.Now; !host.WantsToQuit; due = WaitUntil(due + FrameSeconds))
        {
            var (start, allocated) = (clock.Now, GC.GetAllocatedBytesForCurrentThread());
            host.Step(start);
            if (focus != host.Input.Focus)
                window.FollowFocus(focus = host.Input.Focus);

            // Presenting to a minimised window can block for as long as it stays so.
            if (!host.IsPaused)
            {
                var size = window.PixelSize;
                renderer.Draw(screen.Canvas(size), size.Width, size.Height);
                screen.Present();
            }

            double end = clock.Now;
            afterFrame?.Invoke(new FrameCost(end - start, GC.GetAllocatedBytesForCurrentThread() - allocated, end));
        }
    }

    /// <returns>When the next frame counts as having begun: a late frame is not made up for.</returns>
    private double WaitUntil(double due)
    {
        double now = window.Clock.Now;
        if (now < due)
            SDL.SDL3.SDL_DelayNS((ulong)((due - now) * 1e9));
        return Math.Max(due, now);
    }
}

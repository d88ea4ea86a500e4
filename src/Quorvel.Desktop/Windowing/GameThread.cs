using System.Runtime.ExceptionServices;
using Quorvel.Engine;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Input;

namespace Quorvel.Desktop.Windowing;

/// <summary>Steps and draws a game sixty times a second. To game code this is the main thread.</summary>
internal sealed class GameThread(GameWindow window, GameHost host, Action<FrameCost>? afterFrame)
{
    private const double FrameSeconds = 1.0 / 60;

    private readonly SemaphoreSlim inputArrived = new(0);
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

    /// <summary>Called on the window's thread when a press or a key arrives, which is then delivered without waiting for the next frame.</summary>
    public void WakeForInput()
    {
        if (inputArrived.CurrentCount == 0)
            inputArrived.Release();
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
                window.Swapped();
            }

            double end = clock.Now;
            afterFrame?.Invoke(new FrameCost(end - start, GC.GetAllocatedBytesForCurrentThread() - allocated, end));
        }
    }

    /// <summary>
    /// Between frames a press is judged, and its sound started, as soon as it arrives; the frame that draws it comes at its usual time.
    /// The wait for a press is in whole milliseconds, and the last fraction is slept precisely.
    /// </summary>
    /// <returns>When the next frame counts as having begun: a late frame is not made up for.</returns>
    private double WaitUntil(double due)
    {
        var clock = window.Clock;
        double late = clock.Now;
        for (double left = due - late; left > 0; left = due - clock.Now)
        {
            int milliseconds = (int)(left * 1000);
            if (milliseconds == 0)
                SDL.SDL3.SDL_DelayNS((ulong)(left * 1e9));
            else if (inputArrived.Wait(milliseconds))
                host.DeliverInputNow();
        }

        return Math.Max(due, late);
    }
}

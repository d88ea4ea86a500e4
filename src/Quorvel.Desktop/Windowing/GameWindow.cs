using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Quorvel.Engine;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Input;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorvel.Desktop.Windowing;

/// <summary>
/// The native window. The thread that opened it only waits for events and stamps them, so a stamp is right to within a millisecond or
/// two however long a frame takes; the game runs and draws on a <see cref="GameThread"/>.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Quorvel";
    public static readonly SKSizeI DefaultSize = new(1280, 720);

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private readonly EventTranslator translator;
    private readonly ConcurrentQueue<Action> chores = new();
    private volatile StrongBox<SKSizeI> pixelSize = new();

    /// <exception cref="WindowException">There is no display to open it on.</exception>
    public GameWindow()
    {
        SDL_SetAppMetadata(Title, typeof(GameWindow).Assembly.GetName().Version!.ToString(3), "quorvel");
        SDL_SetHint("SDL_TOUCH_MOUSE_EVENTS", "0");
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        SDL_SetHint("SDL_IME_IMPLEMENTED_UI", "composition");

        // Probing for a display server that is not there prints an alarming line.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") == null)
            SDL_SetHint("SDL_VIDEO_DRIVER", "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new WindowException("There is no display to open a window on.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlScreen.StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = SDL_CreateWindow(Title, DefaultSize.Width, DefaultSize.Height, flags);
        gl = window == null ? null : SDL_GL_CreateContext(window);
        if (gl == null)
            throw new WindowException($"The window could not be opened: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(window, DefaultSize.Width / 2, DefaultSize.Height / 2);
        SDL_GL_MakeCurrent(window, null);
        translator = new EventTranslator(window);
        MeasurePixels();
    }

    public RealClock Clock { get; } = new();

    /// <summary>Sound goes to nothing that is heard, but is taken at a sound card's pace: for measuring on a machine without one.</summary>
    public bool IsMute { get; init; }

    internal SKSizeI PixelSize => pixelSize.Value;

    /// <summary>Runs a game until it quits or the window is closed, and disposes it.</summary>
    /// <param name="afterFrame">Called on the game thread.</param>
    public void Run(GameHost host, Action<FrameCost>? afterFrame = null)
    {
        SetIcon(host.Packaged.Load<Sprite>("app_icon"));
        var mixer = host.State<Engine.Audio.AudioMixer>();
        using IDisposable? audio = IsMute ? new MuteOutput(Clock, mixer) : AudioOutput.TryOpen(Clock, mixer);
        var game = new GameThread(this, host, afterFrame);
        bool isOver = false;
        game.Start(finished: () => OnWindowThread(() => isOver = true));

        SDL_Event e;
        while (!isOver && SDL_WaitEvent(&e))
        {
            if (translator.Translate(e, Clock.Now) is { } input)
            {
                host.Input.Post(input);
                if (input is InputEvent.Press or InputEvent.SecondaryPress or InputEvent.KeyChange)
                    game.WakeForInput();
            }
            else
                Handle(e.Type, host);
        }

        game.Join();
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    internal GlScreen OpenScreen() => new(window, gl);

    /// <summary>The input method is on only while a field has the focus, or it would swallow the keys that play the game.</summary>
    internal void FollowFocus(ITypingTarget? target)
    {
        var corner = target?.Node.ToWorld(new System.Numerics.Vector2(target.Node.DrawBox.Left, -target.Node.DrawBox.Bottom));
        OnWindowThread(() =>
        {
            SDL_StopTextInput(window);
            if (corner == null)
                return;
            var place = translator.InWindow(corner.Value);
            var area = new SDL_Rect { x = (int)place.X, y = (int)place.Y, w = 1, h = 1 };
            SDL_SetTextInputArea(window, &area, 0);
            SDL_StartTextInput(window);
        });
    }

    /// <summary>
    /// Called on the game thread after each swap. A swap can read the display's connection for its own answer and queue a press
    /// that came with it, which the window's thread, already waiting on that connection, would then not see until the next event
    /// came: the press's release, many milliseconds on. Woken, it looks at the queue.
    /// </summary>
    internal void Swapped() => Wake();

    private void Handle(SDL_EventType type, GameHost host)
    {
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                host.Dispatcher.Post(host.Quit);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                host.Dispatcher.Post(() => host.SetPaused(type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                MeasurePixels();
                break;
        }

        while (chores.TryDequeue(out var chore))
            chore();
    }

    private void OnWindowThread(Action chore)
    {
        chores.Enqueue(chore);
        Wake();
    }

    private static void Wake()
    {
        var wakeUp = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wakeUp);
    }

    private void MeasurePixels()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        pixelSize = new StrongBox<SKSizeI>(new SKSizeI(Math.Max(1, width), Math.Max(1, height)));
    }

    private void SetIcon(Sprite? icon)
    {
        if (icon == null)
            return;
        using var pixels = new SKBitmap(icon.Image.Width, icon.Image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        icon.Image.ReadPixels(pixels.PeekPixels());
        var surface = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}

using Microsoft.Extensions.Logging;
using Quorvel.Engine.Bundles;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Input;
using Quorvel.Engine.Routines;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Tweens;

namespace Quorvel.Engine;

/// <summary>
/// One running game. It owns everything that would otherwise be global, so several can run in one process. Whoever made it (a window,
/// a test) posts input, calls <see cref="Step"/> once a frame and draws it with a <see cref="SceneRenderer"/>.
/// </summary>
public sealed class GameHost : IDisposable
{
    [ThreadStatic]
    private static GameHost? current;

    private readonly Dictionary<Type, object> services = [];
    private bool isDisposed;

    public GameHost(HostOptions options)
    {
        Options = options;
        Random = new Random(options.RandomSeed);
        Preferences = new Preferences(options.ProfileFolder is { } folder ? Path.Combine(folder, "preferences.json") : null);
        Sprites = new SpriteLibrary(options.Packaged);
        Components = new ComponentScheduler(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenRunner(this);
        Dispatcher = new Dispatcher(this);
        Input = new InputRouter(this);
    }

    /// <summary>Raised first in every frame, after the clock has advanced.</summary>
    public event Action? FrameStarted;

    /// <summary>The game whose code this thread is running.</summary>
    public static GameHost Current => current ?? throw new InvalidOperationException("No game is running on this thread.");

    public HostOptions Options { get; }

    public ILogger Log => Options.Log;

    /// <summary>The assets that ship with the game, by path.</summary>
    public Bundle Packaged => Options.Packaged;

    public Random Random { get; }

    public FrameClock Clock { get; } = new();

    public Preferences Preferences { get; }

    public SceneDirector Scenes { get; } = new();

    public SpriteLibrary Sprites { get; }

    public Dispatcher Dispatcher { get; }

    public InputRouter Input { get; }

    /// <summary>The window is minimised. Frames go on.</summary>
    public bool IsPaused { get; private set; }

    public bool WantsToQuit { get; private set; }

    internal ComponentScheduler Components { get; }

    internal RoutineScheduler Routines { get; }

    internal TweenRunner Tweens { get; }

    /// <summary>Makes this the <see cref="Current"/> host until the scope is disposed.</summary>
    public Scope Enter() => new(this);

    /// <summary>Adds a service. It is disposed with the host if it is disposable.</summary>
    public void Provide<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T Get<T>()
        where T : class => services.GetValueOrDefault(typeof(T)) as T ?? throw new InvalidOperationException($"This host has no {typeof(T).Name}.");

    /// <summary>This game's one object of a type, made on first use: the home of what would otherwise be a static field.</summary>
    public T State<T>()
        where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out object? state))
            services[typeof(T)] = state = new T();
        return (T)state;
    }

    /// <summary>Runs one frame.</summary>
    /// <param name="now">Seconds since the game started, on the clock that stamps input events.</param>
    public void Step(double now)
    {
        using var scope = Enter();
        Clock.Advance(now);
        Guard(FrameStarted);
        Components.RunFirstFrames();
        Dispatcher.RunPosted();
        Input.DeliverEvents();
        while (Clock.TakeFixedStep())
        {
            Components.Run(FramePhase.Fixed);
            Routines.Resume(FramePhase.Fixed);
        }

        Components.Run(FramePhase.Update);
        Routines.Resume(FramePhase.Update);
        Tweens.Advance();
        Components.RunFirstFrames();
        Components.Run(FramePhase.Late);
        Routines.Resume(FramePhase.End);
        Scenes.FinishFrame(this);
        Preferences.SaveChanges(Log);
    }

    /// <summary>
    /// Delivers the input that has come since the last frame without waiting for the next, so that a press is judged and its sound
    /// started as soon as it arrives. What a frame does before its input (first-frame steps, posted work) is done first, so the order
    /// is a frame's own; the clock stays where the last frame left it, and each event's stamp says when it was made.
    /// </summary>
    public void DeliverInputNow()
    {
        using var scope = Enter();
        Components.RunFirstFrames();
        Dispatcher.RunPosted();
        Input.DeliverEvents();
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        using var scope = Enter();
        IsPaused = paused;
        foreach (var component in Scenes.FindAll<Component>().Where(component => component.IsRunning))
            Guard(() => component.OnPause(paused));
    }

    /// <summary>Asks the owner of the host to end the game after this frame.</summary>
    public void Quit() => WantsToQuit = true;

    /// <summary>Runs game code so that its failure is logged and the frame goes on.</summary>
    public void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;

        using var scope = Enter();
        foreach (var component in Scenes.FindAll<Component>().Where(component => component.WasCreated))
            Guard(component.OnQuit);
        Scenes.DestroyEverything();
        Preferences.SaveChanges(Log);
        foreach (var service in services.Values.OfType<IDisposable>().Distinct().Reverse().ToList())
            Guard(service.Dispose);
    }

    internal void Report(Exception error) => Log.LogError(error, "{Message}", error.Message);

    public readonly struct Scope : IDisposable
    {
        private readonly GameHost? outer;

        internal Scope(GameHost host) => (outer, current) = (current, host);

        public void Dispose() => current = outer;
    }
}

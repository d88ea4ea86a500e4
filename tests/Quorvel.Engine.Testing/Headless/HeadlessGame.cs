using System.Numerics;
using System.Runtime.CompilerServices;
using Quorvel.Engine;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Input;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Ui;
using SkiaSharp;

namespace Quorvel.Testing.Headless;

/// <summary>A game on stepped time, worked as a player works it: through real input events and real hit-testing.</summary>
public class HeadlessGame : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>How long a player waits for something to come into reach.</summary>
    private const double Patience = 5;

    public HeadlessGame(HostOptions? options = null)
    {
        Host = new GameHost((options ?? new HostOptions { RandomSeed = 1 }) with { Log = Log });
        Sight = new Sight(Host);
    }

    public GameHost Host { get; }

    public RecordingLog Log { get; } = new();

    public Sight Sight { get; }

    public bool AllowsErrors { get; set; }

    /// <summary>The time of the last frame, on the clock of input stamps.</summary>
    public double Now { get; private set; }

    public string Scene => Host.Scenes.ActiveScene;

    /// <summary>Calls into the game, as its own code would.</summary>
    public void Do(Action action)
    {
        using var scope = Host.Enter();
        action();
    }

    public T Ask<T>(Func<T> question)
    {
        using var scope = Host.Enter();
        return question();
    }

    public Node Add(Node root) => Ask(() => Host.Scenes.Add(root));

    /// <summary>Lets one frame go by, for everyone in the same world.</summary>
    public virtual void Frame(double seconds = FrameSeconds) => StepAlone(seconds);

    public void Run(double seconds)
    {
        for (int frames = (int)Math.Round(seconds / FrameSeconds); frames > 0; frames--)
            Frame();
    }

    /// <summary>The condition runs inside this game, so it may use its managers.</summary>
    public void RunUntil(Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double waited = 0; !Ask(condition); waited += FrameSeconds)
        {
            if (waited > seconds)
                throw new PlayException($"Waited {seconds} s in vain for {what}. {Describe()}");
            Frame();
        }
    }

    public bool Sees(string name) => Sight.Nodes(name).Any();

    public bool CanTap(string name) => Sight.PointOf(name) != null;

    /// <summary>Whether some label on screen contains the text.</summary>
    public bool Reads(string text) => Sight.Texts().Any(shown => shown.Contains(text, StringComparison.Ordinal));

    public Node Find(string name) => Sight.Nodes(name).FirstOrDefault() ?? throw new PlayException($"There is no {name} on screen. {Describe()}");

    public string TextOf(string label) => Find(label).Require<UILabel>().PlainText;

    /// <summary>Waits for a hit box to come into reach, scrolling to it if need be, and clicks it.</summary>
    public void Tap(string name, double seconds = Patience) => TapAt(Reach(name, seconds));

    public void TapAt(Vector2 point)
    {
        Post(new InputEvent.Press(Now, point, IsDown: true));
        Post(new InputEvent.Press(Now, point, IsDown: false));
        Frame();
    }

    /// <summary>Two clicks, the second before the game has had a frame.</summary>
    public void DoubleTap(string name)
    {
        var point = Reach(name, Patience);
        Post(new InputEvent.Press(Now, point, IsDown: true));
        Post(new InputEvent.Press(Now, point, IsDown: false));
        TapAt(point);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Post(new InputEvent.Press(Now, from, IsDown: true));
        for (int frame = 1; frame <= frames; frame++)
        {
            Post(new InputEvent.Move(Now, Vector2.Lerp(from, to, (float)frame / frames)));
            Frame();
        }

        Post(new InputEvent.Press(Now, to, IsDown: false));
        Frame();
    }

    /// <summary>Replaces what a field holds.</summary>
    public void Type(string field, string text)
    {
        Tap(field);
        Post(new InputEvent.KeyChange(Now, Key.End, IsDown: true));
        foreach (char _ in Find(field).Require<TextField>().Text)
            Post(new InputEvent.KeyChange(Now, Key.Backspace, IsDown: true));
        Post(new InputEvent.Typing(Now, text));
        Frame();
    }

    public void Press(Key key)
    {
        Post(new InputEvent.KeyChange(Now, key, IsDown: true));
        Post(new InputEvent.KeyChange(Now, key, IsDown: false));
        Frame();
    }

    public void Post(InputEvent input) => Host.Input.Post(input);

    public SKImage Photograph(int width = Canvas.Width, int height = Canvas.Height)
    {
        using var renderer = new SceneRenderer(Host);
        var picture = renderer.Photograph(width, height);
        FailOnErrors();
        return picture;
    }

    public string Describe() => Ask(Sight.Describe);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
        FailOnErrors();
    }

    internal void StepAlone(double seconds)
    {
        Host.Step(Now += seconds);
        FailOnErrors();
    }

    private Vector2 Reach(string name, double seconds)
    {
        RunUntil(() => CanTap(name) || ScrollTo(name), seconds, $"{name} to come into reach");
        return Sight.PointOf(name)!.Value;
    }

    /// <summary>Brings a cell to the middle of its list.</summary>
    /// <returns>Whether it can now be tapped.</returns>
    public bool ScrollTo(string name)
    {
        if (Sight.Nodes(name).FirstOrDefault() is { } node && node.Parent?.GetAbove<ScrollView>() is { } list)
            list.Offset = list.OffsetOf(node);
        return CanTap(name);
    }

    private void FailOnErrors()
    {
        if (AllowsErrors || Log.Errors.Count == 0)
            return;
        string errors = string.Join("\n", Log.Errors);
        Log.Errors.Clear();
        throw new PlayException($"The game logged an error:\n{errors}");
    }
}

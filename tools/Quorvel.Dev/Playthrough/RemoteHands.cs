using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Quorvel.Desktop.Windowing;
using Quorvel.Engine;
using Quorvel.Engine.Graphics;
using Quorvel.Testing.Headless;

namespace Quorvel.Dev.Playthrough;

/// <summary>
/// Works a real window from another thread. It asks the game only where things are; the clicks and keys come from another process,
/// through the display server. The window must fill its screen.
/// </summary>
internal sealed class RemoteHands(GameHost host)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(150);

    private readonly Sight sight = new(host);

    public string Scene => host.Scenes.ActiveScene;

    public T Ask<T>(Func<T> question)
    {
        var answer = new Task<T>(question);
        host.Dispatcher.Post(answer.RunSynchronously);
        return answer.Wait(Patience) ? answer.Result : throw new PlayException("The game has stopped running frames.");
    }

    /// <param name="meanwhile">Done between looks.</param>
    public void WaitUntil(Func<bool> condition, Action? meanwhile = null, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var watch = Stopwatch.StartNew(); !Ask(condition); Thread.Sleep(Glance))
        {
            if (watch.Elapsed > Patience)
                throw new PlayException($"Waited in vain for {what}. {Ask(sight.Describe)}");
            meanwhile?.Invoke();
        }
    }

    /// <summary>For the conditions of <see cref="WaitUntil"/>.</summary>
    public bool CanClick(string name) => sight.PointOf(name) != null;

    /// <summary>For the conditions of <see cref="WaitUntil"/>.</summary>
    public bool Sees(string name) => sight.Nodes(name).Any();

    /// <summary>Puts the pointer where a press would reach that hit box.</summary>
    public void MoveTo(string name)
    {
        WaitUntil(() => CanClick(name), what: name);
        var place = Canvas.ToWindow(Ask(() => sight.PointOf(name))!.Value, GameWindow.DefaultSize);
        Send("mousemove", Whole(place.X), Whole(place.Y));
    }

    public void Click(string name)
    {
        while (!ClickIfAtRest(name))
            WaitUntil(() => CanClick(name), what: name);
    }

    /// <summary>Clicks nothing that is missing or still springing into place.</summary>
    public bool ClickIfAtRest(string name)
    {
        if (Ask(() => sight.PointOf(name)) is not { } point)
            return false;
        Thread.Sleep(Glance);
        if (Ask(() => sight.PointOf(name)) is not { } later || (later - point).Length() > 4)
            return false;

        var place = Canvas.ToWindow(point, GameWindow.DefaultSize);
        Send("mousemove", Whole(place.X), Whole(place.Y), "click", "1");
        Console.WriteLine($"  clicked {name}");
        Settle();
        return true;
    }

    /// <summary>Turns the wheel over a widget until another comes into reach.</summary>
    public void ScrollUntil(string wanted, string over, bool isForward)
    {
        for (var watch = Stopwatch.StartNew(); !Ask(() => CanClick(wanted)); Thread.Sleep(Glance))
        {
            if (watch.Elapsed > Patience || Ask(() => sight.PointOf(over)) is not { } point)
                throw new PlayException($"Could not scroll to {wanted}. {Ask(sight.Describe)}");
            var place = Canvas.ToWindow(point, GameWindow.DefaultSize);
            Send("mousemove", Whole(place.X), Whole(place.Y), "click", isForward ? "5" : "4");
        }

        Settle();
    }

    public void Type(string text)
    {
        Send("type", text);
        Settle();
    }

    public static void Press(string key) => Send("key", key);

    /// <summary>Puts a key down or lets it go, for the notes that are held.</summary>
    public static void Hold(string key, bool isDown) => Send(isDown ? "keydown" : "keyup", key);

    private static string Whole(float value) => value.ToString("0", CultureInfo.InvariantCulture);

    public static void Send(params string[] arguments)
    {
        using var process = Process.Start("xdotool", arguments);
        process.WaitForExit();
    }

    /// <summary>Waits until the game has surely had the input, however slow its frames are.</summary>
    private void Settle()
    {
        Thread.Sleep(Glance);
        long frame = Ask(() => host.Clock.Frame);
        WaitUntil(() => host.Clock.Frame > frame + 2);
    }
}

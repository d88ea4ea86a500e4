/*
 * Plays one game at random, with network faults, pauses and restarts among the taps. Each Act
 * first counts down the mishaps under way, then draws at most one new action, and Wait runs the
 * game for a random while. StartAgainIfQuit replaces the player when the game has asked to quit,
 * and CalmDown ends the mishaps. Choices come from the given Random, and most actions are told to
 * note as they happen.
 */
using System.Numerics;
using Quorvel.Contracts.Backend;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Input;
using Quorvel.Engine.Ui;
using Quorvel.Server;
using Quorvel.Testing;
using Quorvel.Testing.Backend;
using Quorvel.Testing.Headless;

namespace Quorvel.Dev.RandomPlay;

/// <summary>Does to one game, at random, whatever a player or their network could.</summary>
internal sealed class Monkey(TestPlayer player, Random random, Action<string> note)
{
    /// <summary>
    /// Awkward input: empty and blank text, colour markup, format braces, Korean, emoji, commas and
    /// a very long word.
    /// </summary>
    private static readonly string[] Texts = ["", " ", "Bob", "Ann", "a", "[FF0000]red", "{0} {", "가나다", "😀😀", "x,y,z", new('W', 300)];

    /// <summary>
    /// Calls of Act left until the mishap ends, where 0 means that none is running.
    /// </summary>
    private int offlineSteps;
    private int minimisedSteps;
    private int slowSteps;

    /// <summary>
    /// Changes when StartAgainIfQuit launches a new game, so callers should read it afresh and not
    /// keep it.
    /// </summary>
    public TestPlayer Player => player;

    public void Act()
    {
        // Counted down before the draw, so a mishap begun in this call is not shortened by it. Set
        // to 3, it survives two more calls and ends at the start of the third.
        if (offlineSteps > 0 && --offlineSteps == 0)
            Do("goes online", player.Device.GoOnline);
        if (minimisedSteps > 0 && --minimisedSteps == 0)
            Do("restores", () => player.Host.SetPaused(false));
        if (slowSteps > 0 && --slowSteps == 0)
            Do("gets a quick network", () => SetLag(TimeSpan.Zero));

        // The first matching case wins, so each bound less the one before is a weight: 620 in 1000
        // for a tap, 40 for a click anywhere. Numbers from 879 up do nothing, about 12 in 100.
        switch (random.Next(1000))
        {
            case < 620: TapSomething(); break;
            case < 660: Click(AnyPoint(), "anywhere"); break;
            case < 700: Drag(); break;
            case < 730: player.Post(new InputEvent.Wheel(player.Now, AnyPoint(), random.Next(-5, 6))); break;
            // Starts at 1 to leave out the key with the value 0.
            case < 830: PressKey((Key)random.Next(1, Enum.GetValues<Key>().Length)); break;
            case < 850: player.Post(new InputEvent.SecondaryPress(player.Now, AnyPoint(), random.Next(2) == 0)); break;
            case < 854: Do("minimises", () => player.Host.SetPaused(true)); minimisedSteps = random.Next(1, 20); break;
            case < 856: Do("goes offline", player.Device.GoOffline); offlineSteps = random.Next(1, 12); break;
            case < 862: Do("will lose a reply", () => player.Device.Network.Spoil<BackendRequest>(Fault.LoseReply)); break;
            case < 868: Do("will lose a request", () => player.Device.Network.Spoil<BackendRequest>(Fault.LoseRequest)); break;
            case < 870: Do("loses the focus", () => player.Post(new InputEvent.FocusLost(player.Now))); break;
            // The whole sleep, 1 to 29 hours, passes as a single frame.
            case < 871: Do("sleeps", () => player.World.Frame(TimeSpan.FromHours(random.Next(1, 30)).TotalSeconds)); break;
            case < 872: Do("restarts the server", player.World.Server.Restart); break;
            case < 876: Do("gets a slow network", () => SetLag(TimeSpan.FromMilliseconds(random.Next(50, 3000)))); slowSteps = random.Next(1, 40); break;
            // When nobody is signed in the guard fails, and 876 and 877 fall through to the
            // photograph below.
            case < 878 when player.Backend.isLogin: Do("signs in on another device", EndSession); break;
            case < 879: Do("is looked at", () => player.Photograph().Dispose()); break;
        }
    }

    /// <summary>Mostly an impatient moment; now and then long enough for a song or a search to get on.</summary>
    public TimeSpan Wait()
    {
        // Of 100 draws, 30 give one frame, 67 give 2 to 19, and 3 give 60 to 299. The caller gets
        // the game time that this comes to.
        int frames = random.Next(100) switch { < 30 => 1, < 97 => random.Next(2, 20), _ => random.Next(60, 300) };
        player.Run(frames * HeadlessGame.FrameSeconds);
        return TimeSpan.FromSeconds(frames * HeadlessGame.FrameSeconds);
    }

    public void StartAgainIfQuit()
    {
        if (!player.Host.WantsToQuit)
            return;
        note($"{player.Profile} quits and starts again");
        player.World.Quit(player);
        player = player.World.Launch(player.Profile);
        // The countdowns belonged to the game that quit, and must not end mishaps in the new one.
        offlineSteps = minimisedSteps = slowSteps = 0;
    }

    /// <summary>Ends every mishap.</summary>
    public void CalmDown()
    {
        // Cleared as well as ended, or a later Act would end the same mishaps again.
        offlineSteps = minimisedSteps = slowSteps = 0;
        SetLag(TimeSpan.Zero);
        player.Device.GoOnline();
        player.Device.Network.Mend();
        player.Host.SetPaused(false);
    }

    /// <summary>
    /// For a text field, the click comes first to give it the typing, then the old text is removed
    /// and the new typed. Without a given text, half the time it is a name such as Mc4821,
    /// otherwise one of Texts.
    /// </summary>
    public void Tap(HitBox box, Vector2 point, string? text = null)
    {
        Click(point, box.Node.Name);
        if (box is not TextField field)
            return;

        player.Post(new InputEvent.KeyChange(player.Now, Key.End, IsDown: true));
        // One Backspace for each UTF-16 unit, so two emoji get four.
        foreach (char _ in field.Text)
            player.Post(new InputEvent.KeyChange(player.Now, Key.Backspace, IsDown: true));
        player.Post(new InputEvent.Typing(player.Now, text ?? (random.Next(2) == 0 ? $"Mc{random.Next(100_000)}" : Texts[random.Next(Texts.Length)])));
    }

    private void TapSomething()
    {
        // By name first, so that a list of fifty cells is no likelier than the button beside it.
        var kinds = player.Sight.Reachable().Where(reach => reach.Box is PushButton or TextField or { HasClickHandler: true })
            .GroupBy(reach => reach.Box.Node.Name.TrimEnd("0123456789_".ToCharArray())).ToList();
        if (kinds.Count == 0)
            return;

        // Fifty numbered cells share one trimmed name. Beside a single button, the group is drawn
        // half the time and each cell once in a hundred.
        var kind = kinds[random.Next(kinds.Count)].ToList();
        var (box, point) = kind[random.Next(kind.Count)];
        Tap(box, point);
        // One tap in twelve is repeated at the same point, whatever the first has brought up
        // there.
        if (random.Next(12) == 0)
            Click(point, "again");
    }

    private void Click(Vector2 point, string name)
    {
        note($"{player.Profile} taps {name}");
        player.Post(new InputEvent.Press(player.Now, point, IsDown: true));
        player.Post(new InputEvent.Press(player.Now, point, IsDown: false));
    }

    private void PressKey(Key key)
    {
        note($"{player.Profile} presses {key}");
        player.Post(new InputEvent.KeyChange(player.Now, key, IsDown: true));
        // One press in four is held while the game runs for 0.3 s. Otherwise the key goes down and
        // up with no frame between.
        if (random.Next(4) == 0)
            player.Run(0.3);
        player.Post(new InputEvent.KeyChange(player.Now, key, IsDown: false));
    }

    private void SetLag(TimeSpan lag)
    {
        player.Device.Network.Latency = lag;
        player.Device.Realtime.Delay = lag / 2;
    }

    /// <summary>The server forgets the session that this game holds, so that its next request is refused.</summary>
    private void EndSession()
    {
        try
        {
            player.World.Server.EndSessionOf(player.Backend.myIndate);
        }
        catch (ServerException)
        {
            // An account that has just been withdrawn has no session to lose.
        }
    }

    private void Drag() => Do("drags", () => player.Drag(AnyPoint(), AnyPoint(), random.Next(1, 8)));

    private void Do(string what, Action action)
    {
        // Noted before it is done, so that if the action throws, the notes already name it.
        note($"{player.Profile} {what}");
        action();
    }

    /// <summary>
    /// The canvas has its origin in the middle, so each coordinate runs from minus half the size to
    /// just under plus half.
    /// </summary>
    private Vector2 AnyPoint() => new((random.NextSingle() - 0.5f) * Canvas.Width, (random.NextSingle() - 0.5f) * Canvas.Height);
}

using System.Runtime.CompilerServices;
using Quorvel.Game;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Kit;
using Quorvel.Testing.Backend;
using Quorvel.Testing.Headless;

namespace Quorvel.Testing;

/// <summary>
/// The real server and any number of real games in one process, on one stepped clock. The ways to get a player further in, such as
/// signed in or into a battle, are in the other files of this class.
/// </summary>
public sealed partial class TestWorld : IDisposable
{
    private const string EmptyStage = "EmptyStage";

    private readonly string folder = Directory.CreateTempSubdirectory("quorvel-").FullName;
    private readonly List<TestPlayer> players = [];
    private readonly int seed;
    private int launches;

    /// <param name="contentFolder">In place of the built content.</param>
    public TestWorld(int seed = 1, string? contentFolder = null)
    {
        this.seed = seed;
        ContentFolder = contentFolder ?? ContentLocation.Find();
        Server = new TestServer(ContentFolder, seed: seed);
    }

    public TestServer Server { get; }

    public string ContentFolder { get; }

    /// <summary>The language of each new profile; Unknown to let the game choose by the device.</summary>
    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    public string ProfileFolder(string profile) => Path.Combine(folder, profile);

    /// <summary>Starts the game as <c>./run</c> does. The same profile again is the same device, started anew.</summary>
    /// <param name="hasBundles">False for a device that really has to download them.</param>
    public TestPlayer Launch(string profile = "ann", bool hasBundles = true)
    {
        var player = Boot(profile, hasBundles);
        player.Do(() => QuorvelGame.Start(player.Host));
        return player;
    }

    /// <summary>A game with its content and sounds loaded, not signed in, in a scene of nothing but cameras.</summary>
    public TestPlayer PlayerOnEmptyStage(string profile = "ann")
    {
        var player = Boot(profile, hasBundles: true);
        player.Do(() =>
        {
            player.Host.Scenes.Register(EmptyStage, () => [Cameras.Stage(), Cameras.Interface()]);
            player.Host.Scenes.Load(EmptyStage);
        });
        player.Hurry(QuickStart.LoadContent(), frameSeconds: 0);
        return player;
    }

    /// <summary>Closes a player's window.</summary>
    public void Quit(TestPlayer player)
    {
        players.Remove(player);
        player.Dispose();
    }

    /// <summary>One frame for everyone. A long one is a stall, or a way to let hours go by.</summary>
    public void Frame(double seconds = HeadlessGame.FrameSeconds)
    {
        Server.Clock.Advance(TimeSpan.FromSeconds(seconds));
        foreach (var player in players.ToArray())
            player.StepAlone(seconds);
    }

    public void Run(double seconds) => players[0].Run(seconds);

    /// <summary>Moves the clocks of the server and of every game, then lets the games notice.</summary>
    public void Skip(TimeSpan time)
    {
        Frame(time.TotalSeconds);
        Run(0.1);
    }

    public void RunUntil(Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        players[0].RunUntil(condition, seconds, what);

    public void Dispose()
    {
        try
        {
            foreach (var player in players.ToArray())
                Quit(player);
            Server.Dispose();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private TestPlayer Boot(string profile, bool hasBundles)
    {
        var player = new TestPlayer(this, profile, seed * 1000 + launches++, hasBundles);
        if (Language != SystemLanguage.Unknown && !player.Host.Preferences.Has(Localization.PreferenceKey))
            player.Host.Preferences.Set(Localization.PreferenceKey, Language.ToString());
        players.Add(player);
        return player;
    }
}

using Quorvel.Engine.Scenes;
using Quorvel.Game.Frame.Texts;
using Quorvel.Testing;

namespace Quorvel.Dev.RandomPlay;

/// <summary>Two monkeys on one server, one new to the game and one rich, and the checks that must hold whatever they do.</summary>
internal sealed class Troop(int seed)
{
    private const int StepsBetweenAudits = 1000;
    private const int StepsRemembered = 40;

    private readonly Random random = new(seed);

    public int Step { get; private set; }

    public Queue<string> LastSteps { get; } = new();

    public SortedSet<string> ScreensReached { get; } = new(StringComparer.Ordinal);

    public TimeSpan TimePlayed { get; private set; }

    /// <summary>The game log entries that the two wrote, together.</summary>
    public int Logs { get; private set; }

    /// <summary>Of every step taken: two runs of one seed that played alike have the same.</summary>
    public uint Fingerprint { get; private set; } = 2166136261;

    public void Play(int steps)
    {
        var languages = Enum.GetValues<SystemLanguage>();
        using var world = new TestWorld(seed) { Language = languages[1 + seed % (languages.Length - 1)] };
        var rich = world.SignedInPlayer("Bob", drazz: 300_000, dia: 20_000, trophies: random.Next(3000)).InLobby();
        Monkey[] monkeys = [new(world.Launch("ann"), random, Note), new(rich, random, Note)];

        for (Step = 1; Step <= steps; Step++)
        {
            var monkey = monkeys[random.Next(monkeys.Length)];
            monkey.Act();
            TimePlayed += monkey.Wait();
            Array.ForEach(monkeys, each => each.StartAgainIfQuit());
            Audit.Balances(monkey.Player);
            Audit.ServerErrors(world);
            NoteScreens(monkey.Player);
            if (Step % StepsBetweenAudits != 0)
                continue;

            // Both come home and stay idle, so that nothing they bought or won is still on its way.
            Array.ForEach(monkeys, each => each.CalmDown());
            foreach (var each in monkeys)
            {
                Audit.WayHome(each);
                Audit.StoredBalances(each.Player);
            }
        }

        Logs = world.Server.LogCount;
        Audit.WithinLimits(Logs, TimePlayed);
    }

    private void Note(string what)
    {
        foreach (char letter in what)
            Fingerprint = (Fingerprint ^ letter) * 16777619;

        LastSteps.Enqueue(what);
        if (LastSteps.Count > StepsRemembered)
            LastSteps.Dequeue();
    }

    /// <summary>The screens are the children of the cameras.</summary>
    private void NoteScreens(TestPlayer player)
    {
        // Between two scenes there is none.
        if (player.Scene.Length > 0)
            ScreensReached.Add(player.Scene);
        foreach (Node screen in player.Host.Scenes.Roots.SelectMany(root => root.Children.Prepend(root)))
        {
            if (screen.IsActiveInScene && screen.Name.StartsWith("UI", StringComparison.OrdinalIgnoreCase))
                ScreensReached.Add(screen.Name);
        }
    }
}

/*
 * Plays battle after battle with one player in one TestWorld and prints the heap and the working
 * set after every tenth. Each battle starts from the lobby and ends there, so the readings are
 * taken in the same state and growth from one to the next is memory that was kept. A small picture
 * is drawn and thrown away after each step, so that drawing takes part as well.
 */
using System.CommandLine;
using Quorvel.Engine.Graphics;
using Quorvel.Testing;
using Quorvel.Testing.Battle;

namespace Quorvel.Dev.Benchmarks;

/// <summary>Whether a long evening leaks: fifty battles in one headless game, with a frame of every screen on the way drawn.</summary>
internal static class MemoryBenchmark
{
    private const int Battles = 50;
    private const int BattlesBetweenReadings = 10;
    private const double Megabyte = 1 << 20;

    public static Command Create()
    {
        var command = new Command("memory", "Memory over fifty battles");
        command.SetAction(_ => Measure());
        return command;
    }

    private static void Measure()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(drazz: 100_000).InLobby();
        using var renderer = new SceneRenderer(ann.Host);
        for (int battle = 1; battle <= Battles; battle++)
        {
            PlayBattle(ann, () => renderer.Photograph(640, 360).Dispose());
            if (battle % BattlesBetweenReadings != 0)
                continue;

            // The harness's own records are not the game's.
            ann.Log.Lines.Clear();
            ann.Device.Network.Requests.Clear();
            // Garbage that merely awaits collection would look like a leak, so a full blocking
            // collection comes before the readings.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            Figures.Print($"heap_mb_after_{battle}", GC.GetTotalMemory(forceFullCollection: true) / Megabyte);
            // The working set also holds native memory, such as that of pictures, which the heap
            // figure does not show.
            Figures.Print($"rss_mb_after_{battle}", Environment.WorkingSet / Megabyte);
        }
    }

    private static void PlayBattle(TestPlayer ann, Action draw)
    {
        using var hands = new SimulatedPlayer(ann.Host, new PlayStyle { Deviation = 0.03, UsesSkill = true });
        ann.World.StartBattle(album: 1, ann);
        // The button back to the lobby is the sign that the battle is over.
        while (!ann.Sees("MoveToLobbyButton"))
        {
            ann.Run(10);
            draw();
        }

        ann.Tap("MoveToLobbyButton", seconds: 30);
        ann.Run(1);
        draw();
    }
}

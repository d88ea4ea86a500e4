/*
 * Times child processes of this program from launch to the line they print on their first frame.
 * Measure starts the bare window and the game in turn and prints the median of each and their
 * ratio. MillisecondsToFirstFrame starts and times one child, which comes in through the hidden
 * option and ends up in DrawOneFrame. The option's value is either a data folder or the word that
 * asks for no game.
 */
using System.CommandLine;
using System.Diagnostics;
using Quorvel.Desktop.Playing;
using Quorvel.Desktop.Windowing;
using Quorvel.Engine;

namespace Quorvel.Dev.Benchmarks;

/// <summary>From starting a process to its first drawn frame: the game with its embedded server, against a window with nothing in it.</summary>
internal static class StartBenchmark
{
    private const int Runs = 7;
    private const string Bare = "bare";

    public static Command Create()
    {
        var child = new Option<string>("--child") { Hidden = true };
        var command = new Command("start", "The time to the first frame") { child };
        command.SetAction(parsed => (parsed.GetValue(child) is { } data ? () => DrawOneFrame(data) : (Action)Measure)());
        return command;
    }

    private static void Measure()
    {
        var data = Directory.CreateTempSubdirectory("quorvel-");
        // This result is thrown away, which keeps the first use of the new folder out of the
        // figures; the later game runs share that folder.
        MillisecondsToFirstFrame(data.FullName);
        var runs = Enumerable.Range(0, Runs).Select(_ => (Bare: MillisecondsToFirstFrame(Bare), Game: MillisecondsToFirstFrame(data.FullName))).ToList();
        data.Delete(recursive: true);

        double bare = Figures.Percentile(runs.Select(run => run.Bare), 0.5), game = Figures.Percentile(runs.Select(run => run.Game), 0.5);
        Figures.Print("bare_first_frame_ms", bare);
        Figures.Print("first_frame_ms", game);
        Figures.Print("first_frame_ratio", game / bare);
    }

    private static double MillisecondsToFirstFrame(string dataFolder)
    {
        var watch = Stopwatch.StartNew();
        using var process = OwnProcess.Start("bench", "start", "--child", dataFolder);
        // Blocks until the child prints; null means that its output ended without a line.
        _ = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The window drew no frame.");
        // Read before waiting for the exit, so closing down is not counted. The wait keeps one
        // child from overlapping the next.
        double elapsed = watch.Elapsed.TotalMilliseconds;
        process.WaitForExit();
        return elapsed;
    }

    private static void DrawOneFrame(string dataFolder)
    {
        using var game = dataFolder == Bare ? null : new DesktopGame(dataFolder, "one");
        using var window = new GameWindow();
        var host = game?.Host ?? new GameHost(new HostOptions());
        window.Run(host, _ =>
        {
            Console.WriteLine("drawn");
            host.Quit();
        });
    }
}

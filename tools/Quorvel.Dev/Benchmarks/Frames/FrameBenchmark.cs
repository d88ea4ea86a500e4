/*
 * Provides the command that plays one MeasuredBattle in a window and prints what its frames cost.
 * The run sorts its frames into baseline, song and screen effects, and Print turns those lists
 * into percentiles and ratios. When no run comes back, nothing is printed and the exit code is 1.
 */
using System.CommandLine;
using System.Diagnostics;
using Quorvel.Desktop.Windowing;

namespace Quorvel.Dev.Benchmarks.Frames;

/// <summary>What the frames of a dense battle cost in the real window, against frames that draw one full-screen picture.</summary>
internal static class FrameBenchmark
{
    public static Command Create()
    {
        var command = new Command("frame", "The cost of a battle's frames");
        command.SetAction(_ => Measure());
        return command;
    }

    private static int Measure()
    {
        if (WindowBattle.Play(_ => new MeasuredBattle()) is not { } run)
            return 1;

        Print(run);
        return 0;
    }

    private static void Print(MeasuredBattle run)
    {
        static double Milliseconds(List<FrameCost> frames, double share) =>
            Figures.Percentile(frames.Select(frame => frame.Seconds), share) * 1000;

        Figures.Print("notes_hit", run.Hits);
        foreach (var (name, share) in (ReadOnlySpan<(string, double)>)[("p50", 0.5), ("p99", 0.99)])
        {
            Figures.Print($"baseline_{name}_ms", Milliseconds(run.Baseline, share));
            Figures.Print($"frame_{name}_ms", Milliseconds(run.Song, share));
            // Like is divided by like, the p99 by the baseline's p99, so 6 ms against 2 ms prints
            // 3 on a fast or a slow machine.
            Figures.Print($"frame_{name}_ratio", Milliseconds(run.Song, share) / Milliseconds(run.Baseline, share));
        }

        foreach (var (name, frames) in run.Effects)
            Figures.Print($"{name}_p50_ms", Milliseconds(frames, 0.5));
        // The effect with the slowest median stands for them all.
        Figures.Print("effect_p50_ratio", run.Effects.Values.Max(frames => Milliseconds(frames, 0.5)) / Milliseconds(run.Baseline, 0.5));
        Figures.Print("bytes_per_frame", run.Song.Average(frame => frame.Bytes));
        Figures.Print("gen2_collections", run.FullCollections);
        // The peak is that of the whole process since it started, sign-in and loading included.
        Figures.Print("peak_rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (double)(1 << 20));
    }
}

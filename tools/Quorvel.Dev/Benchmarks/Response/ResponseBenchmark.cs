using System.CommandLine;

namespace Quorvel.Dev.Benchmarks.Response;

/// <summary>
/// How soon a hit is seen and heard in the real window: from when another process made the press, to the end of the swap of the
/// first frame that shows its mark, and to the handing over of the sound buffer that holds the first sample of its hit sound.
/// </summary>
internal static class ResponseBenchmark
{
    public static Command Create()
    {
        var child = new Option<bool>("--child") { Hidden = true };
        var command = new Command("response", "How soon a hit is seen and heard") { child };
        command.SetAction(parsed => parsed.GetValue(child) ? StrokeSender.Run() : Measure());
        return command;
    }

    private static int Measure()
    {
        if (WindowBattle.Play(window => new AnsweredBattle(window.Clock), isMute: true) is not { } run)
            return 1;

        var seen = Answers(run.Presses, run.Seen);
        var heard = Answers(run.Presses, run.Sounds.Times());
        Figures.Print("presses", run.Presses.Count);
        Figures.Print("marks_seen", seen.Count);
        Figures.Print("sounds_heard", heard.Count);
        if (seen.Count < run.Presses.Count / 2 || heard.Count < run.Presses.Count / 2)
        {
            Console.Error.WriteLine("Too few presses were answered to measure.");
            return 1;
        }

        double frame = Figures.Percentile(run.Frames.Select(cost => cost.Seconds), 0.5) * 1000;
        Figures.Print("visual_p50_ms", Figures.Percentile(seen, 0.5));
        Figures.Print("visual_p95_ms", Figures.Percentile(seen, 0.95));
        Figures.Print("audio_p50_ms", Figures.Percentile(heard, 0.5));
        Figures.Print("audio_p95_ms", Figures.Percentile(heard, 0.95));
        Figures.Print("frame_ms", frame);
        Figures.Print("visual_p95_aim_ms", (1.5 * frame) + 16.7);
        return 0;
    }

    /// <summary>
    /// Each answer belongs to the last press made before it, and a press to one answer at most: presses are further apart than any
    /// answer takes, and a press that hit no note is answered by nothing.
    /// </summary>
    /// <returns>The milliseconds from each answered press to its answer.</returns>
    private static List<double> Answers(List<double> presses, List<double> answers)
    {
        var delays = new List<double>();
        int answered = -1;
        foreach (double answer in answers.Order())
        {
            int press = presses.FindLastIndex(made => made < answer);
            if (press > answered)
                delays.Add((answer - presses[press]) * 1000);
            answered = Math.Max(answered, press);
        }

        return delays;
    }
}

using Quorvel.ContentBuilder.Music.Arranging;
using Quorvel.ContentBuilder.Music.Scores;

namespace Quorvel.ContentBuilder.Music.Charts;

/// <summary>A moment of the music that stands out enough to carry a note.</summary>
/// <param name="Weight">How much it stands out. An easy chart takes only the heaviest cues of each bar.</param>
internal sealed record Cue(int Step, float Weight, ChartNote Note)
{
    private const int ShortestHoldSteps = 6;
    private const double ShortestHoldSeconds = 0.42;
    private const float SoftestStroke = 0.5f;
    private const int PhraseBars = 8;

    /// <summary>The cues of a bar, the heaviest first.</summary>
    public static IReadOnlyList<Cue> OfBar(Score score, FormBar bar, IEnumerable<PlayedNote> played, double restAfterHold)
    {
        // For a beat after a crash, the hats cannot be heard through it.
        int hatsFrom = bar.FirstStep + (played.Any(note => note.Part == Part.Crash) ? Pattern.StepsPerBeat : 0);
        var audible = played.Where(note => WeightOf(note) > 0 && (note.Part is not (Part.Hat or Part.Open) || note.Step >= hatsFrom));
        var moments = audible.GroupBy(note => note.Step).ToList();
        int accent = AccentOf(bar, moments.SelectMany(moment => moment));
        return [.. moments.Select(moment => Of(score, bar, moment, accent, restAfterHold)).OrderByDescending(cue => cue.Weight)];
    }

    private static Cue Of(Score score, FormBar bar, IGrouping<int, PlayedNote> moment, int accent, double restAfterHold)
    {
        int step = moment.Key;
        double start = score.TimeOf(step);
        float onBeat = step % Pattern.StepsPerBeat == 0 ? 1.5f : step % 2 == 0 ? 0.7f : 0;
        float weight = moment.Max(WeightOf) + 0.2f * moment.DistinctBy(note => note.Part).Sum(WeightOf) + onBeat;

        var sung = moment.Where(note => note.Part is Part.Lead or Part.Second && note.Steps >= ShortestHoldSteps).MaxBy(WeightOf);
        double end = sung == null ? start : score.TimeOf(step + sung.Steps) - restAfterHold;
        if (end - start >= ShortestHoldSeconds)
        {
            bool closesPhrase = bar.EndsSection || bar.Index % PhraseBars == PhraseBars - 1;
            return new Cue(step, weight + 10, new ChartNote(closesPhrase ? NoteKind.LongSlide : NoteKind.Hold, start, end));
        }

        bool isAccent = step == accent || moment.Any(note => note.Part == Part.Crash);
        return new Cue(step, weight + (isAccent ? 4 : 0), new ChartNote(isAccent ? NoteKind.Slide : NoteKind.Tap, start, start));
    }

    /// <summary>The step of the last backbeat of every second bar, or -1.</summary>
    private static int AccentOf(FormBar bar, IEnumerable<PlayedNote> played) => bar.Index % 2 == 0
        ? -1
        : played.LastOrDefault(note => note.Part == Part.Snare && note.Step % Pattern.StepsPerBeat == 0)?.Step ?? -1;

    // Pads, basses and soft strokes have no attack sharp enough to time a tap by.
    private static float WeightOf(PlayedNote note) => note.Velocity < SoftestStroke ? 0 : note.Part switch
    {
        Part.Lead => 9 + Math.Min(note.Steps, 4) * 0.25f,
        Part.Second => 6 + Math.Min(note.Steps, 4) * 0.25f,
        Part.Snare or Part.Crash => 6,
        Part.Kick => 5.5f,
        Part.Open or Part.Hat => 1,
        _ => 0,
    };
}

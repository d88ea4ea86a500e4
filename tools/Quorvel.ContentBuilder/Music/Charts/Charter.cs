using Quorvel.ContentBuilder.Music.Arranging;
using Quorvel.ContentBuilder.Music.Scores;

namespace Quorvel.ContentBuilder.Music.Charts;

/// <summary>Chooses the player's notes from what the band plays. Bars that sound the same get the same notes.</summary>
public sealed class Charter
{
    private const double FirstNoteSeconds = 2.05;

    /// <summary>From this many notes a second, a chart may ask for two sixteenths in a row.</summary>
    private const float ExpertDensity = 3.5f;

    private const double QuickestPairSeconds = 0.1;
    private const double QuickestRunSeconds = 0.165;

    // Spreads a fraction of a note per bar over a phrase, the same way in every phrase.
    private static readonly float[] Rounding = [0.6f, 0.1f, 0.85f, 0.35f];

    private readonly float density;
    private readonly List<(FormBar Bar, IReadOnlyList<Cue> Cues)> bars;

    private Charter(Score score)
    {
        density = score.Sheet["density"].Number(0.5f, 8);
        var played = Arranger.Arrange(score).ToLookup(note => note.Step / Pattern.StepsPerBar);
        bars = [.. score.Bars.Select(bar => (bar, Cue.OfBar(score, bar, played[bar.Number], Gap)))];
    }

    /// <summary>The least time between notes, quick pairs aside.</summary>
    private double Gap => density < 2 ? 0.3 : QuickestRunSeconds;

    /// <summary>The chart that comes nearest to the score's density.</summary>
    public static IReadOnlyList<ChartNote> Chart(Score score)
    {
        var charter = new Charter(score);
        return Enumerable.Range(8, 48)
            .Select(quarters => charter.Pick(notesPerBar: quarters / 4f))
            .MinBy(chart => Math.Abs(ChartNote.Density(chart) - charter.density))!;
    }

    /// <summary>A few taps, then slides, holds and long slides, each kind after a bar's rest.</summary>
    public static IReadOnlyList<ChartNote> Lesson(Score score)
    {
        const int BarsPerKind = 3;
        var hook = Arranger.Arrange(score).Where(note => note.Part == Part.Lead).ToLookup(note => note.Step / Pattern.StepsPerBar);
        var bars = score.Bars.Where(bar => bar.Section == SectionKind.Hook).Chunk(BarsPerKind);
        return
        [
            .. from lesson in Enum.GetValues<NoteKind>().Zip(bars)
               from note in lesson.Second.SkipLast(1).SelectMany(bar => hook[bar.Number])
               let held = lesson.First is NoteKind.Hold or NoteKind.LongSlide ? note.Steps : 0
               select new ChartNote(lesson.First, score.TimeOf(note.Step), score.TimeOf(note.Step + held)),
        ];
    }

    private List<ChartNote> Pick(float notesPerBar)
    {
        // Long notes go in first, or a stroke at the end of one bar could crowd out the note that the next bar is all about.
        var chart = new List<ChartNote>();
        int[] longNotes = [.. bars.Select(bar => bar.Cues.Count(cue => cue.Note.IsLong && TryAdd(chart, cue.Note)))];
        foreach (var (bar, cues) in bars)
        {
            int room = (int)(notesPerBar * EffortOf(bar.Section) + Rounding[bar.Index % Rounding.Length]) - longNotes[bar.Number];
            foreach (var cue in cues.Where(cue => !cue.Note.IsLong))
            {
                if (room > 0 && TryAdd(chart, cue.Note))
                    room--;
            }
        }

        return chart;
    }

    private bool TryAdd(List<ChartNote> chart, ChartNote note)
    {
        int place = chart.FindLastIndex(other => other.Start < note.Start) + 1;
        chart.Insert(place, note);
        if (note.Start >= FirstNoteSeconds && IsComfortable(chart, place))
            return true;
        chart.RemoveAt(place);
        return false;
    }

    /// <summary>Only taps come in quick pairs, and one pair never runs into another.</summary>
    private bool IsComfortable(List<ChartNote> chart, int place)
    {
        bool followsPair = false;
        for (int i = Math.Max(1, place - 1); i < Math.Min(chart.Count, place + 3); i++)
        {
            double rest = chart[i].Start - chart[i - 1].End;
            bool isPair = rest < Gap - 1e-6;
            bool areTaps = chart[i].Kind == NoteKind.Tap && chart[i - 1].Kind == NoteKind.Tap;
            if (isPair && (followsPair || !areTaps || density < ExpertDensity || rest < QuickestPairSeconds))
                return false;
            followsPair = isPair;
        }

        return true;
    }

    private static float EffortOf(SectionKind section) => section switch
    {
        SectionKind.Hook => 1.15f,
        SectionKind.Intro => 0.7f,
        SectionKind.Break => 0.8f,
        _ => 0.95f,
    };
}

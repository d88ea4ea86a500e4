using Quorvel.ContentBuilder.Music.Charts;

namespace Quorvel.ContentBuilder.Music.Checks;

/// <summary>What the lane needs of a note chart. It only ever judges the front note, so notes must keep apart.</summary>
public static class ChartRules
{
    private const double LeadInSeconds = 2;
    private const double LeadOutSeconds = 1;
    private const double ShortestHoldSeconds = 0.4;
    private const double ShortestRestSeconds = 0.09;

    /// <summary>The tutorial counts a lesson's notes while they are on the lane, which starts with this many.</summary>
    private const int MostLessonNotes = 30;

    private const int FewestLessonNotes = 12;

    /// <summary>One lesson's last note must be gone before the next lesson's first one comes near.</summary>
    private const double LessonBreakSeconds = 1.5;

    public static IEnumerable<string> Faults(IReadOnlyList<ChartNote> chart, double clipSeconds)
    {
        foreach (var kind in Enum.GetValues<NoteKind>().Except(chart.Select(note => note.Kind)))
            yield return $"the chart has no {kind} note";
        if (chart.Any(note => note.Start < LeadInSeconds))
            yield return $"a note comes within the first {LeadInSeconds} s";
        if (chart.Any(note => note.End > clipSeconds - LeadOutSeconds))
            yield return $"a note reaches into the last {LeadOutSeconds} s";
        foreach (var note in chart.Where(note => note.IsLong && note.End - note.Start < ShortestHoldSeconds))
            yield return $"the hold at {note.Start:0.00} s is too short to be judged";
        foreach (var (_, note) in chart.Zip(chart.Skip(1)).Where(pair => pair.Second.Start - pair.First.End < ShortestRestSeconds))
            yield return $"the note at {note.Start:0.00} s does not clear the one before it";
    }

    public static IEnumerable<string> LessonFaults(IReadOnlyList<ChartNote> chart)
    {
        if (chart.Count is < FewestLessonNotes or > MostLessonNotes)
            yield return $"the lesson has {chart.Count} notes, not {FewestLessonNotes} to {MostLessonNotes}";
        foreach (var (before, note) in chart.Zip(chart.Skip(1)).Where(pair => pair.First.Kind != pair.Second.Kind))
        {
            if (note.Kind < before.Kind || note.Start - before.End < LessonBreakSeconds)
                yield return $"the lesson's {note.Kind} at {note.Start:0.00} s is out of turn, or too soon after the {before.Kind}";
        }
    }
}

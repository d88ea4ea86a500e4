using Quorvel.ContentBuilder.Music.Synthesis;
using Quorvel.Engine.Timelines;

namespace Quorvel.ContentBuilder.Music.Charts;

/// <summary>A note for the player to hit. Times are in seconds; a tap or a slide ends where it starts.</summary>
public sealed record ChartNote(NoteKind Kind, double Start, double End)
{
    private static readonly string[] Payloads = ["", "/sw", "/l", "/lsw"];

    public bool IsLong => Kind is NoteKind.Hold or NoteKind.LongSlide;

    public static ChartNote From(TimelineEvent item) => new(
        (NoteKind)Math.Max(0, Array.IndexOf(Payloads, item.Payload)),
        (double)item.StartSample / Dsp.SampleRate,
        (double)item.EndSample / Dsp.SampleRate);

    /// <summary>Notes per second, from the first note to the last.</summary>
    public static double Density(IReadOnlyList<ChartNote> chart) => chart.Count < 2 ? 0 : chart.Count / (chart[^1].End - chart[0].Start);

    public TimelineEvent ToEvent() => new(Dsp.Samples(Start), Dsp.Samples(End), Payloads[(int)Kind]);
}

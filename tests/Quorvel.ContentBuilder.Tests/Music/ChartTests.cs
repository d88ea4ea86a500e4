/*
 * Checks that charts made from the scores have the intended density, repeat with the music and can
 * be played. The first two tests chart songs from this checkout's catalogue, while the last gives
 * handmade notes straight to ChartRules.
 */
using Quorvel.ContentBuilder.Music.Charts;
using Quorvel.ContentBuilder.Music.Checks;
using Quorvel.ContentBuilder.Music.Scores;
using Quorvel.ContentBuilder.Music.Steps;
using Quorvel.ContentBuilder.Pipeline;

namespace Quorvel.ContentBuilder.Tests.Music;

public sealed class ChartTests
{
    private static readonly IReadOnlyList<Song> Songs = SongCatalogue.Tracks(ContentPaths.OfThisCheckout());

    /// <summary>
    /// Album 2 should come to 2 notes a second and album 7 to 4.5, give or take 0.25.
    /// </summary>
    [Fact]
    public void Each_album_asks_for_half_a_note_a_second_more_than_the_last() => Assert.All(Songs, song =>
        Assert.Equal(1 + 0.5 * song.Album, ChartNote.Density(Charter.Chart(new Score(song.Sheet))), tolerance: 0.25));

    [Fact]
    public void A_hook_that_comes_back_brings_its_notes_back()
    {
        var score = new Score(Songs.First(song => song.Album == 4).Sheet);
        var chart = Charter.Chart(score);
        double barSeconds = score.TimeOf(Pattern.StepsPerBar);
        // Places notes by their beat within the bar, so equal figures in different bars give equal
        // text: with bars of 2 seconds, a tap at 9 s in bar 4 is Tap@2. Abs turns the -0 that
        // rounding can leave into 0, which would print differently.
        string NotesOf(FormBar bar) => string.Join(' ',
            from note in chart
            let beats = Math.Round((note.Start / barSeconds - bar.Number) * 4, 2)
            where beats is >= 0 and < 4
            select $"{note.Kind}@{Math.Abs(beats)}");

        var secondBars = score.Bars.Where(bar => bar is { Section: SectionKind.Hook, Index: 1 }).Select(NotesOf).ToList();

        // Two hooks must be found, or the comparison below would have nothing to compare.
        Assert.Equal(2, secondBars.Count);
        Assert.NotEmpty(Assert.Single(secondBars.Distinct()));
    }

    [Theory]
    [InlineData(NoteKind.Tap, 20, 20, null)]
    [InlineData(NoteKind.Tap, 1.9, 1.9, "first 2 s")]
    [InlineData(NoteKind.Hold, 58, 59.5, "last 1 s")]
    [InlineData(NoteKind.LongSlide, 20, 20.3, "too short")]
    [InlineData(NoteKind.Tap, 5.5, 5.5, "does not clear")]
    [InlineData(NoteKind.Slide, 3, 3, "does not clear")]
    public void The_check_finds_a_note_that_cannot_be_played(NoteKind kind, double start, double end, string? expected)
    {
        // These four notes break no rule among themselves, so a fault must come from the added
        // one: a tap at 5.5 falls inside the hold from 5 to 6, and a slide at 3 meets the tap
        // there.
        ChartNote[] chart =
        [
            new(NoteKind.Tap, 3, 3), new(NoteKind.Slide, 4, 4), new(NoteKind.Hold, 5, 6), new(NoteKind.LongSlide, 7, 8),
            new(kind, start, end),
        ];

        var faults = ChartRules.Faults([.. chart.OrderBy(note => note.Start)], clipSeconds: 60);

        if (expected == null)
            Assert.Empty(faults);
        else
            Assert.Contains(expected, Assert.Single(faults));
    }
}

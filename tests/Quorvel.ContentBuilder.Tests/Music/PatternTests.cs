/*
 * Checks how Pattern turns a line of score text into notes, and that mistakes are reported with
 * file, line and cause.
 */
using Quorvel.ContentBuilder.Music.Scores;
using Quorvel.ContentBuilder.Pipeline;

namespace Quorvel.ContentBuilder.Tests.Music;

public sealed class PatternTests
{
    [Fact]
    public void Notes_change_octave_and_are_held_over_the_bar_line()
    {
        var pattern = Read("5,-.. .... .... ..3'- | --.1 .... .... ....");

        // A comma takes 7 from the degree and an apostrophe adds 7, so 5 becomes -2 and 3 becomes
        // 10. The latter starts at step 14 and lasts 4 steps, two of them past the bar line.
        Assert.Equal([(0, 2, -2), (14, 4, 10)], pattern.Bar(0).Select(note => (note.Step, note.Steps, note.Degree)));
        // The two bars repeat, so bar 3 is the second one again.
        Assert.Equal(3, Assert.Single(pattern.Bar(3)).Step);
    }

    /// <summary>
    /// In the second row the dash follows a rest, so there is no note to hold.
    /// </summary>
    [Theory]
    [InlineData("1--- .... .... .... | 1--- .... .... ...", "bar 2 has 15")]
    [InlineData("1-.- .... .... ....", "unexpected \"-\"")]
    [InlineData("1--- q... .... ....", "unexpected \"q\"")]
    public void A_slip_of_the_pen_is_reported_at_its_line(string text, string expected)
    {
        var problem = Assert.Throws<ContentException>(() => Read(text)).Problem;

        Assert.Equal(("tune.song", 12), (problem.File, problem.Line));
        Assert.Contains(expected, problem.Message);
    }

    private static Pattern Read(string text) => new(new ScoreLine("tune.song", 12, "hook", text));
}

/*
 * Tests the three stages of text: markup parsed into plain characters with colours, the places
 * where a line may break, and the layout in a box. The first two are static calls that need no
 * fonts. Lay builds a layout from a font library that lives for one test.
 */
using Quorvel.Engine.Text;
using SkiaSharp;

namespace Quorvel.Engine.Tests.Text;

public sealed class TextTests : IDisposable
{
    private readonly FontLibrary fonts = new();

    public void Dispose() => fonts.Dispose();

    /// <summary>
    /// The last column has one letter for each plain character: r for red, g for another colour, a
    /// dot for none. A closing [-] returns to the colour before it, so d is red again and e has
    /// none.
    /// </summary>
    [Theory]
    [InlineData("a[FF0000]b[00ff00]c[-]d[-]e", true, "abcde", ".rgr.")]
    [InlineData("[x] [GGGGGG][FF00", true, "[x] [GGGGGG][FF00", ".................")]
    [InlineData("[FF0000]a[-]", false, "[FF0000]a[-]", "............")]
    public void Markup_colours_text_and_leaves_other_brackets_alone(string text, bool hasMarkup, string plain, string colours)
    {
        var styled = StyledText.Parse(text, hasMarkup);

        Assert.Equal(plain, styled.Plain);
        Assert.Equal(colours, string.Concat(styled.Colors.Select(color => color == null ? '.' : color == SKColors.Red ? 'r' : 'g')));
    }

    [Theory]
    [InlineData("Tap the note when it reaches the line")]
    [InlineData("노트가 판정선에 닿는 순간 화면을 눌러 주세요")]
    [InlineData("音符到达判定线的那一刻请点击屏幕，节奏走起")]
    [InlineData("ノーツがラインに重なったらタップしてください")]
    [InlineData("แตะโน้ตเมื่อโน้ตเลื่อนมาถึงเส้นแล้วไปต่อได้เลย")]
    [InlineData("แตะ\u200Bโน้ต\u200Bเมื่อ\u200Bโน้ต\u200Bเลื่อน\u200Bมา\u200Bถึง\u200Bเส้น\u200Bแล้ว\u200Bไป\u200Bต่อ")]
    [InlineData("Chạm vào nốt khi nó đến vạch, Жми в такт")]
    public void Every_script_has_glyphs_and_wraps_without_shrinking(string text)
    {
        var layout = Lay(text, 300, 400);

        Assert.False(layout.LacksGlyphs);
        // The box is tall enough for several lines, so the text must wrap at its full size of 40
        // instead of shrinking.
        Assert.True(layout is { Size: 40, LineCount: > 1, Width: <= 300 });
    }

    /// <summary>
    /// Unmarked Thai may break at index 3, inside the first word, but a zero-width space anywhere
    /// in the text forbids that and leaves index 8, just after the mark. Japanese ignores such
    /// marks: index 2 stays open, while the long-vowel sign at index 1 may not begin a line.
    /// </summary>
    [Theory]
    [InlineData("แบทเทิลใหม่", 3, true)]
    [InlineData("แบทเทิลใหม่", 7, true)]
    [InlineData("แบทเทิล\u200Bใหม่", 3, false)]
    [InlineData("แบทเทิล\u200Bใหม่", 8, true)]
    [InlineData("ノーツ\u200Bを", 2, true)]
    [InlineData("ノーツ", 1, false)]
    public void Thai_breaks_at_marked_word_boundaries_when_the_text_marks_them(string text, int index, bool allowed)
    {
        Assert.Equal(allowed, LineBreaks.AllowedBefore(text, index));
    }

    /// <summary>
    /// With spaces around it the dash sits at index 6: no break before it, but one before the word
    /// at index 8. Without spaces index 6 is the letter after the dash, and the line may not break
    /// there either.
    /// </summary>
    [Theory]
    [InlineData("Drazz — вход в бои", 6, false)]
    [InlineData("Drazz — вход в бои", 8, true)]
    [InlineData("de 10 – 20 rondas", 6, false)]
    [InlineData("Drazz—вход", 6, false)]
    public void A_dash_between_words_never_begins_a_line(string text, int index, bool allowed)
    {
        Assert.Equal(allowed, LineBreaks.AllowedBefore(text, index));
    }

    [Fact]
    public void A_low_box_shrinks_its_text_and_says_when_that_is_too_small_to_read()
    {
        Assert.True(Lay("Championship", 220, 44) is { LineCount: 1, Size: < 40, Width: <= 220, Overflows: false });
        Assert.True(Lay("Championship of the whole wide world", 220, 30).Overflows);
        // This is a private-use code point, for which the fonts have no glyph.
        Assert.True(Lay("\U0010FFFD", 220, 44).LacksGlyphs);
    }

    private TextLayout Lay(string text, int width, int height) => new(new TextRequest(text, true, Font.BuiltIn, 40, width, height, TextAlign.Left), fonts);
}

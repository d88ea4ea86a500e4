/*
 * Fits text to a box by trial. The constructor strips the markup, measures the pieces between
 * possible line ends at font size 1, and wraps them at ever smaller sizes until the result fits or
 * the size reaches its floor. Because widths scale with Size, wrapping the same pieces at a new
 * size needs no new shaping. The lines left by the last trial serve the measurements, PlaceOf and
 * BuildPieces.
 */
using SkiaSharp;

namespace Quorvel.Engine.Text;

/// <summary>A text wrapped, and if need be shrunk, to fit a box. It is never cut. Places are from the box's top left, y down.</summary>
public sealed class TextLayout
{
    /// <summary>Text that had to shrink below this does not fit its box in any useful sense.</summary>
    public const float SmallestReadableSize = 22;

    private const float SmallestSize = 8;
    private const float LineSpacing = 1.28f;
    private const float BaselineBelowMiddle = 0.36f;

    private readonly TextRequest request;
    private readonly FontLibrary fonts;
    private readonly StyledText text;
    private readonly List<Line> lines;

    public TextLayout(TextRequest request, FontLibrary fonts)
    {
        this.request = request;
        this.fonts = fonts;
        text = StyledText.Parse(request.Text, request.HasMarkup);

        var words = SplitIntoWords(anywhere: false);
        // The condition does the work: it wraps at the current size and keeps the lines. At the
        // floor the loop stops even if the text still does not fit.
        for (Size = request.Size; !Fits(lines = Wrap(words)) && Size > SmallestSize; Size--)
        {
            // The range is one step wide, so a text shrinking from above meets it once: from 30,
            // size 22 fails, the words are split anew, and 21 is the first size that may break
            // inside a word.
            if (Size <= SmallestReadableSize && Size > SmallestReadableSize - 1)
                words = SplitIntoWords(anywhere: true);
        }
    }

    public TextRequest Request => request;

    /// <summary>The font size after shrinking.</summary>
    public float Size { get; }

    public int LineCount => lines.Count;

    public float Width => lines.Max(line => line.Width) * Size;

    public float Height => HeightOf(lines);

    /// <summary>
    /// A label asked for at 18 overflows once it shrinks below 18; one asked for at 40, once below
    /// 22.
    /// </summary>
    public bool Overflows => Size < Math.Min(request.Size, SmallestReadableSize);

    /// <summary>Some character is in no font of this system, and shows as an empty box.</summary>
    public bool LacksGlyphs => lines.Any(line => ShapeRange(line.Start, line.End).Any(run => run.Word.Glyphs.Contains((ushort)0)));

    /// <summary>The point before a character, half way up its line.</summary>
    public SKPoint PlaceOf(int index)
    {
        // An index where a wrapped line starts belongs to that line, not to the end of the one
        // before.
        int row = Math.Max(0, lines.FindLastIndex(line => line.Start <= index));
        return OriginOf(row) + new SKPoint(WidthOf(lines[row].Start, Math.Min(index, text.Plain.Length)) * Size, 0);
    }

    /// <summary>The glyphs, ready to draw, in one piece for each colour and face.</summary>
    internal List<TextPiece> BuildPieces()
    {
        var builders = new Dictionary<(SKColor?, Face), SKTextBlobBuilder>();
        for (int row = 0; row < lines.Count; row++)
        {
            // The origin is half a size below the line's top, so the baseline is 0.86 of a size
            // below it: 43 at size 50.
            var pen = OriginOf(row) + new SKPoint(0, BaselineBelowMiddle * Size);
            foreach (var (word, color) in ShapeRange(lines[row].Start, lines[row].End))
            {
                if (!builders.TryGetValue((color, word.Face), out var builder))
                    builders[(color, word.Face)] = builder = new SKTextBlobBuilder();
                using var font = new SKFont(word.Face.Typeface, Size) { Hinting = SKFontHinting.None, Subpixel = true, BaselineSnap = false };
                builder.AddPositionedRun(word.Glyphs, font, [.. word.Places.Select(place => pen + new SKPoint(place.X * Size, place.Y * Size))]);
                pen.X += word.Width * Size;
            }
        }

        var latin = fonts.FaceFor(request.Font, 'A');
        var pieces = new List<TextPiece>();
        foreach (var ((color, face), builder) in builders)
        {
            if (builder.Build() is { } blob)
                pieces.Add(new TextPiece(blob, color, face == latin));
            builder.Dispose();
        }

        return pieces;
    }

    private bool Fits(List<Line> wrapped) => HeightOf(wrapped) <= request.Height && wrapped.All(line => line.Width * Size <= request.Width);

    /// <summary>
    /// The last line adds its own size and no spacing: three lines at 20 take 20 * (1 + 2 * 1.28) =
    /// 71.2.
    /// </summary>
    private float HeightOf(List<Line> wrapped) => Size * (1 + (wrapped.Count - 1) * LineSpacing);

    private SKPoint OriginOf(int row)
    {
        float spare = request.Width - lines[row].Width * Size;
        float x = request.Align switch { TextAlign.Centre => spare / 2, TextAlign.Right => spare, _ => 0 };
        float top = request.Align == TextAlign.TopLeft ? 0 : (request.Height - Height) / 2;
        return new SKPoint(x, top + Size * (0.5f + row * LineSpacing));
    }

    private List<Word> SplitIntoWords(bool anywhere)
    {
        string plain = text.Plain;
        var words = new List<Word>();
        int start = 0;
        for (int i = 0; i <= plain.Length; i++)
        {
            bool endsLine = i == plain.Length || plain[i] == '\n';
            // AllowedBefore looks at the character before i, so i == start must be ruled out
            // first: at 0 there is none, and after a newline a break would cut an empty word.
            if (!endsLine && (i == start || !LineBreaks.AllowedBefore(plain, i, anywhere)))
                continue;

            // Trailing spaces go into GapAfter, so they count between words but not at the end of
            // a line, where they could push it past the box.
            int inkEnd = start + plain.AsSpan(start, i - start).TrimEnd(' ').Length;
            words.Add(new Word(start, inkEnd, WidthOf(start, inkEnd), WidthOf(inkEnd, i), endsLine));
            start = endsLine ? i + 1 : i;
        }

        return words;
    }

    private List<Line> Wrap(List<Word> words)
    {
        var wrapped = new List<Line>();
        Line? open = null;
        float gap = 0;
        foreach (var word in words)
        {
            // A word alone on its line is kept even when too wide; Fits then rejects the result.
            if (open != null && (open.Width + gap + word.Width) * Size > request.Width)
            {
                wrapped.Add(open);
                open = null;
            }

            open = open == null ? new Line(word.Start, word.End, word.Width) : new Line(open.Start, word.End, open.Width + gap + word.Width);
            gap = word.GapAfter;
            if (word.EndsLine)
            {
                wrapped.Add(open);
                open = null;
            }
        }

        // Nothing is left open here, as the last word ends its line. Even an empty text gives one
        // line, which Width relies on, since Max throws on an empty list.
        return wrapped;
    }

    private float WidthOf(int start, int end) => ShapeRange(start, end).Sum(run => run.Word.Width);

    private IEnumerable<(ShapedWord Word, SKColor? Color)> ShapeRange(int start, int end)
    {
        while (start < end)
        {
            int stop = start + 1;
            while (stop < end && text.Colors[stop] == text.Colors[start])
                stop++;
            foreach (var word in fonts.Shape(request.Font, text.Plain[start..stop]))
                yield return (word, text.Colors[start]);
            start = stop;
        }
    }

    /// <summary>What lies between two places where a line may end. Widths are for a font size of 1.</summary>
    private sealed record Word(int Start, int End, float Width, float GapAfter, bool EndsLine);

    private sealed record Line(int Start, int End, float Width);
}

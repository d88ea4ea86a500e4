/*
 * Shapes text into glyphs of one typeface and remembers each result by its exact text. Positions
 * and widths are stored per unit of font size, so one entry serves every size: a width of 50 at
 * ShapingSize is kept as 0.5.
 */
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quorvel.Engine.Text;

/// <summary>One typeface, with the words that have been shaped in it.</summary>
internal sealed class Face(SKTypeface typeface) : IDisposable
{
    private const float ShapingSize = 100;
    private const int MostCachedWords = 4096;

    private readonly SKFont shapingFont = new(typeface, ShapingSize);
    private readonly Dictionary<string, ShapedWord> words = [];
    private SKShaper? shaper;

    public SKTypeface Typeface => typeface;

    public bool Has(int codePoint) => shapingFont.ContainsGlyph(codePoint);

    public ShapedWord Shape(string text)
    {
        if (words.TryGetValue(text, out var word))
            return word;
        // The cache is emptied whole when full, which bounds it without tracking use.
        if (words.Count >= MostCachedWords)
            words.Clear();

        // After shaping, Codepoints holds glyph indices rather than characters.
        var shaped = (shaper ??= new SKShaper(typeface)).Shape(text, shapingFont);
        return words[text] = new ShapedWord(
            this,
            [.. shaped.Codepoints.Select(glyph => (ushort)glyph)],
            [.. shaped.Points.Select(point => new SKPoint(point.X / ShapingSize, point.Y / ShapingSize))],
            shaped.Width / ShapingSize);
    }

    /// <summary>
    /// The typeface itself is left undisposed.
    /// </summary>
    public void Dispose()
    {
        shaper?.Dispose();
        shapingFont.Dispose();
    }
}

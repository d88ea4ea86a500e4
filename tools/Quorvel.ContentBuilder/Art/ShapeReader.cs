using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Quorvel.ContentBuilder.Art;

/// <summary>Finds the area that an SVG element covers.</summary>
/// <param name="findGlyph">The path of a letter in our own alphabet; the fonts of the building machine never decide how art looks.</param>
internal sealed class ShapeReader(Func<char, XElement?> findGlyph)
{
    private const float GlyphHeight = 100;
    private const float GlyphPen = 32;
    private const float GlyphGap = 7;
    private const float SpaceWidth = 40;

    /// <summary>Curves are flattened for a drawing this many times as large, so that enlarged motifs stay round.</summary>
    private const float Precision = 4;

    public static float Number(XElement element, string attribute, float otherwise = 0) =>
        element.Attribute(attribute) is { } found ? float.Parse(found.Value, CultureInfo.InvariantCulture) : otherwise;

    public static SKPath Stroke(SKPath line, float width)
    {
        using var pen = new SKPaint { IsStroke = true, StrokeWidth = width };
        (pen.StrokeCap, pen.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        var area = pen.GetFillPath(line, Precision) ?? new SKPath();
        return area.Simplify() ?? area;
    }

    public static SKPath Combine(SKPath first, SKPath second, SKPathOp how) => first.Op(second, how) ?? first;

    public static bool IsPattern(XElement element) => (string?)element.Attribute("class") == "inside";

    /// <summary>A group is the union of its children, less those of the class "hole". A stroked element is its stroke.</summary>
    public SKPath Read(XElement element)
    {
        if (element.Name.LocalName == "g")
        {
            return element.Elements().Where(child => !IsPattern(child)).Aggregate(new SKPath(), (sum, child) =>
                Combine(sum, Read(child), (string?)child.Attribute("class") == "hole" ? SKPathOp.Difference : SKPathOp.Union));
        }

        if (element.Name.LocalName == "text")
            return Lettering(element);

        var shape = Geometry(element);
        return Number(element, "stroke-width") is > 0 and var width ? Stroke(shape, width) : shape;
    }

    private static SKPath Geometry(XElement element)
    {
        float Get(string attribute) => Number(element, attribute);

        using var shape = new SKPathBuilder();
        switch (element.Name.LocalName)
        {
            case "path":
                return SKPath.ParseSvgPathData((string?)element.Attribute("d") ?? "")
                    ?? throw new InvalidDataException($"bad path in {element}");
            case "circle":
                shape.AddCircle(Get("cx"), Get("cy"), Get("r"));
                break;
            case "ellipse":
                shape.AddOval(SKRect.Create(Get("cx") - Get("rx"), Get("cy") - Get("ry"), 2 * Get("rx"), 2 * Get("ry")));
                break;
            case "rect":
                shape.AddRoundRect(SKRect.Create(Get("x"), Get("y"), Get("width"), Get("height")), Get("rx"), Get("rx"));
                break;
            default:
                throw new InvalidDataException($"a {element.Name.LocalName} cannot be a sticker");
        }

        return shape.Detach();
    }

    /// <summary>The text is centred on its x and y, and its font size is the height of the letters.</summary>
    private SKPath Lettering(XElement text)
    {
        var word = new SKPath();
        float left = 0;
        foreach (char letter in text.Value)
        {
            if (letter == ' ')
            {
                left += SpaceWidth;
                continue;
            }

            var glyph = findGlyph(letter) ?? throw new InvalidDataException($"the alphabet has no {letter}");
            var line = Geometry(glyph);
            var ink = Stroke(line, Number(glyph, "stroke-width", GlyphPen));
            var bounds = ink.TightBounds;
            ink.Transform(SKMatrix.CreateTranslation(left - bounds.Left, -GlyphHeight / 2));
            word = Combine(word, ink, SKPathOp.Union);
            left += bounds.Width + GlyphGap;
        }

        float scale = Number(text, "font-size", GlyphHeight) / (GlyphHeight + GlyphPen);
        float width = scale * (left - GlyphGap);
        word.Transform(SKMatrix.CreateScaleTranslation(scale, scale, Number(text, "x") - (width / 2), Number(text, "y")));
        return word;
    }
}

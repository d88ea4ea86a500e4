using System.Globalization;
using System.Xml.Linq;
using Quorvel.Engine.Graphics;
using SkiaSharp;
using Svg.Skia;

namespace Quorvel.ContentBuilder.Art;

/// <summary>Draws SVG into the pictures that bundles hold.</summary>
public static class SvgRaster
{
    /// <summary>Art up to this size gets two pixels per canvas unit, to stay sharp in a large window.</summary>
    private const float LargestDenseArt = 512;

    /// <summary>
    /// Makes the bytes of a <see cref="Sprite"/> as large as the drawing. The root element may carry data-border="left top right bottom"
    /// for slicing, and data-density for the pixels per unit.
    /// </summary>
    public static byte[] ToSprite(XElement svg, SKColorFilter? recolor = null)
    {
        using var drawing = new SKSvg();
        var picture = drawing.FromSvg(svg.ToString()) ?? throw new InvalidDataException("the SVG draws nothing");
        var area = picture.CullRect;
        float density = Numbers(svg, "data-density") is [var given] ? given : Math.Max(area.Width, area.Height) <= LargestDenseArt ? 2 : 1;
        var border = Numbers(svg, "data-border") is [var left, var top, var right, var bottom]
            ? new Edges(left, top, right, bottom)
            : default;
        return Sprite.Pack(area.Width, area.Height, border, Encode(picture, area, density, recolor));
    }

    /// <summary>The PNG of one area of a drawing.</summary>
    public static byte[] Encode(SKPicture picture, SKRect area, float density, SKColorFilter? recolor = null)
    {
        var size = new SKImageInfo((int)MathF.Ceiling(area.Width * density), (int)MathF.Ceiling(area.Height * density));
        using var surface = SKSurface.Create(size);
        surface.Canvas.Scale(size.Width / area.Width, size.Height / area.Height);
        surface.Canvas.Translate(-area.Left, -area.Top);
        using var paint = recolor == null ? null : new SKPaint { ColorFilter = recolor };
        surface.Canvas.DrawPicture(picture, paint);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return png.ToArray();
    }

    private static float[] Numbers(XElement svg, string attribute) =>
        [.. svg.Attribute(attribute)?.Value.Split(' ').Select(number => float.Parse(number, CultureInfo.InvariantCulture)) ?? []];
}

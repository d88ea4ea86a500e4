/*
 * Records a stack of placed drawings on a square canvas and encodes it as a sprite. ToSprite
 * paints the layers in the order given, so later ones cover earlier ones. Paint fits each drawing
 * to its placement, and PaintSticker builds the rim and shading from tinted copies of the motif's
 * own shape.
 */
using Quorvel.ContentBuilder.Art;
using Quorvel.Engine.Graphics;
using SkiaSharp;
using Svg.Skia;

namespace Quorvel.ContentBuilder.Covers;

/// <summary>Paints drawings on top of one another. Flat motifs become stickers, with a white rim, a shadow tone and a highlight.</summary>
internal static class CoverPainter
{
    public const float Side = 400;

    /// <summary>
    /// 400 units become 512 pixels.
    /// </summary>
    private const float PixelsPerUnit = 1.28f;
    private const float RimWidth = 7;
    private const int RimCopies = 16;

    private static readonly SKColor Ink = new(0x0B, 0x06, 0x20);

    public static byte[] ToSprite(IEnumerable<Placement> layers)
    {
        var area = SKRect.Create(Side, Side);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(area);
        foreach (var layer in layers)
            Paint(canvas, layer);
        using var picture = recorder.EndRecording();
        return Sprite.Pack(Side, Side, default, SvgRaster.Encode(picture, area, PixelsPerUnit));
    }

    private static void Paint(SKCanvas canvas, Placement layer)
    {
        using var svg = new SKSvg();
        // The colour is put into the SVG text before parsing, so it reaches every place where the
        // drawing says currentColor.
        var drawing = svg.FromSvg(File.ReadAllText(layer.File).Replace("currentColor", layer.Colour))
            ?? throw new InvalidDataException($"{layer.File} draws nothing");

        using var restore = new SKAutoCanvasRestore(canvas);
        // These apply to the drawing from last to first: its middle moves to the origin, its width
        // becomes layer.Size, then it turns and moves into place. Height follows the same factor,
        // so a drawing 200 wide at size 258 grows 1.29 times both ways.
        canvas.Translate(layer.X, layer.Y);
        canvas.RotateDegrees(layer.Degrees);
        canvas.Scale(layer.Size / drawing.CullRect.Width);
        canvas.Translate(-drawing.CullRect.MidX, -drawing.CullRect.MidY);
        if (layer.IsSticker)
            PaintSticker(canvas, drawing);
        else
            canvas.DrawPicture(drawing);
    }

    private static void PaintSticker(SKCanvas canvas, SKPicture motif)
    {
        // The dark shape goes under the white one and is wider and shifted, so it shows as a
        // shadow to the lower right. Growth is in the drawing's units, so the rim scales and turns
        // with the motif.
        Silhouette(canvas, motif, Ink, RimWidth + 2, new SKPoint(3, 5));
        Silhouette(canvas, motif, SKColors.White, RimWidth, default);

        // In a layer of its own the motif is all that the edges can blend with, which keeps them
        // off the rim and the backdrop.
        canvas.SaveLayer();
        canvas.DrawPicture(motif);
        // A copy shifted up and left uncovers the lower right edge, which is darkened; the next
        // call lights the upper left.
        Edge(canvas, motif, new SKColor(0x2A, 0x10, 0x70, 0x48), SKBlendMode.SrcATop, new SKPoint(-13, -13));
        Edge(canvas, motif, SKColors.White.WithAlpha(0xA0), SKBlendMode.Overlay, new SKPoint(9, 9));
        canvas.Restore();
    }

    /// <summary>The motif's shape in one colour, grown on every side by drawing it around a circle.</summary>
    private static void Silhouette(SKCanvas canvas, SKPicture motif, SKColor colour, float growth, SKPoint offset)
    {
        // The tint is applied once, when the layer is restored, so the overlapping copies merge
        // into one flat shape.
        using var tint = SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn);
        using var paint = new SKPaint { ColorFilter = tint };
        canvas.SaveLayer(paint);
        for (int copy = 0; copy < RimCopies; copy++)
        {
            var (sine, cosine) = MathF.SinCos(MathF.Tau * copy / RimCopies);
            canvas.DrawPicture(motif, offset.X + growth * cosine, offset.Y + growth * sine);
        }

        canvas.Restore();
    }

    /// <summary>Tints the strip of the motif that a shifted copy of it leaves uncovered.</summary>
    private static void Edge(SKCanvas canvas, SKPicture motif, SKColor colour, SKBlendMode blend, SKPoint shift)
    {
        using var tint = SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn);
        using var paint = new SKPaint { ColorFilter = tint, BlendMode = blend };
        using var eraser = new SKPaint { BlendMode = SKBlendMode.DstOut };
        canvas.SaveLayer(paint);
        canvas.DrawPicture(motif);
        canvas.DrawPicture(motif, shift, eraser);
        canvas.Restore();
    }
}

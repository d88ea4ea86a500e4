using SkiaSharp;

namespace Quorvel.Engine.Graphics;

/// <summary>The canvas of one frame, with reusable paints so that drawing allocates nothing.</summary>
public sealed class Painter : IDisposable
{
    // Art is up to twice as dense as the canvas, and the window often smaller than it, yet mipmaps would cost more than they give:
    // at a third of the art's size they blur it, they take a third more memory, and the GPU library draws no two mipmapped
    // pictures at once, where it draws any number of plain ones (of one texture) in one go.
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly SKPaint imagePaint = new();
    private readonly SKPaint sharpPaint = new();
    private readonly SKPaint shapePaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];

    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>The shared paint, set to fill. It is valid until the next call.</summary>
    public SKPaint Fill(SKColor color, SKShader? shader = null, SKBlendMode blend = SKBlendMode.SrcOver) =>
        Shape(SKPaintStyle.Fill, color, 0, shader, blend);

    public SKPaint Stroke(SKColor color, float width) => Shape(SKPaintStyle.Stroke, color, width);

    /// <summary>Fills a shape and fattens it by half the width all round.</summary>
    public SKPaint FillAndStroke(SKColor color, float width) => Shape(SKPaintStyle.StrokeAndFill, color, width);

    /// <summary>Fills a rectangle with unsmoothed edges, so that rectangles that meet leave no seam between them.</summary>
    public void FillSharp(SKRect rect, SKColor color)
    {
        sharpPaint.Color = color;
        Canvas.DrawRect(rect, sharpPaint);
    }

    public void DrawImage(SKImage image, SKRect target, SKColor tint, SKBlendMode blend = SKBlendMode.SrcOver) =>
        DrawImage(image, SKRect.Create(image.Width, image.Height), target, tint, blend);

    /// <param name="source">In the image's pixels.</param>
    /// <param name="tint">Multiplies the picture; its alpha fades it.</param>
    public void DrawImage(SKImage image, SKRect source, SKRect target, SKColor tint, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        imagePaint.Color = SKColors.White.WithAlpha(tint.Alpha);
        imagePaint.ColorFilter = TintFilter(tint);
        imagePaint.BlendMode = blend;
        Canvas.DrawImage(image, source, target, Smooth, imagePaint);
    }

    /// <summary>Fills the shape of an alpha-only picture with a colour. Unlike tinted pictures, masks of any colours are drawn together.</summary>
    public void DrawMask(SKImage mask, SKRect target, SKColor color)
    {
        imagePaint.Color = color;
        imagePaint.ColorFilter = null;
        imagePaint.BlendMode = SKBlendMode.SrcOver;
        Canvas.DrawImage(mask, SKRect.Create(mask.Width, mask.Height), target, Smooth, imagePaint);
    }

    /// <summary>A copy of a picture that lives on the graphics card; null where this canvas draws without one.</summary>
    public SKImage? OnCard(SKImage image) =>
        Canvas.Context is GRContext card && !image.IsTextureBacked ? image.ToTextureImage(card) : null;

    public void Dispose()
    {
        imagePaint.Dispose();
        sharpPaint.Dispose();
        shapePaint.Dispose();
        foreach (var filter in tints.Values)
            filter.Dispose();
    }

    private SKPaint Shape(SKPaintStyle style, SKColor color, float strokeWidth, SKShader? shader = null, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        shapePaint.BlendMode = blend;
        shapePaint.Style = style;
        shapePaint.Color = color;
        shapePaint.StrokeWidth = strokeWidth;
        shapePaint.Shader = shader;
        return shapePaint;
    }

    private SKColorFilter? TintFilter(SKColor tint)
    {
        // Five bits a channel keep the number of filters small while a colour is animated.
        var rounded = new SKColor((uint)tint | 0xFF070707);
        if (rounded == SKColors.White)
            return null;
        if (!tints.TryGetValue(rounded, out var filter))
            tints[rounded] = filter = SKColorFilter.CreateBlendMode(rounded, SKBlendMode.Modulate);
        return filter;
    }
}

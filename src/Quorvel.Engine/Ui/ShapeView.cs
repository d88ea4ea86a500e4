using Quorvel.Engine.Graphics;
using SkiaSharp;

namespace Quorvel.Engine.Ui;

/// <summary>A rounded rectangle that is sharp at any size, with an optional outline, a darker lip below and a shine above.</summary>
public sealed class ShapeView : Widget
{
    private const float LipShade = 0.66f;
    private const float ShineAlpha = 0.28f;

    public float Radius { get; set; }

    public float Outline { get; set; }

    public SKColor OutlineColor { get; set; } = SKColors.Black;

    /// <summary>The height of the darker edge along the bottom.</summary>
    public float Lip { get; set; }

    public bool HasShine { get; set; }

    private protected override void Draw(Painter painter, SKRect box, float alpha)
    {
        var canvas = painter.Canvas;
        var body = SKRect.Inflate(box, -Outline / 2, -Outline / 2);
        float radius = Math.Clamp(Radius - Outline / 2, 0, Math.Max(0, Math.Min(body.Width, body.Height) / 2));
        var face = body with { Bottom = body.Bottom - (Lip > 0 ? Lip + Outline / 2 : 0) };

        if (Lip > 0)
        {
            var lip = body with { Top = Math.Max(body.Top, face.Bottom - 2 * radius) };
            canvas.DrawRoundRect(lip, radius, radius, painter.Fill(Fade(Shaded(BottomColor ?? Color), alpha)));
        }

        if (BottomColor is { } bottom)
            canvas.DrawRoundRect(face, radius, radius, painter.Fill(Fade(SKColors.White, alpha), Gradient(Color, bottom, face)));
        else if (Color.Alpha > 0)
            canvas.DrawRoundRect(face, radius, radius, painter.Fill(Fade(Color, alpha)));

        if (HasShine)
        {
            float inset = Outline / 2 + Math.Max(6, radius * 0.45f), height = Math.Min(10, face.Height * 0.12f);
            var shine = SKRect.Create(face.Left + inset, face.Top + Outline / 2 + 4, Math.Max(0, face.Width - 2 * inset), height);
            canvas.DrawRoundRect(shine, height / 2, height / 2, painter.Fill(Fade(SKColors.White, alpha * ShineAlpha)));
        }

        if (Outline > 0)
            canvas.DrawRoundRect(body, radius, radius, painter.Stroke(Fade(OutlineColor, alpha), Outline));
    }

    // Green drops faster than red and blue, so that the shade of yellow is amber rather than olive.
    private static SKColor Shaded(SKColor color) =>
        new((byte)(color.Red * (LipShade + 0.14f)), (byte)(color.Green * (LipShade - 0.04f)), (byte)(color.Blue * (LipShade + 0.06f)), color.Alpha);
}

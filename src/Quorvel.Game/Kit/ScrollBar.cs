/*
 * Draws a track and a thumb over it from the scroll view's current range and offset, so it keeps
 * no scroll state of its own.
 */
using SkiaSharp;

namespace Quorvel.Game.Kit;

/// <summary>Shows, along the edge of a list, that there is more and where the view is.</summary>
internal sealed class ScrollBar(ScrollView view) : Drawable
{
    private const float Thickness = 10;
    private const float ShortestThumb = 56;

    public override void Draw(Painter painter, float alpha)
    {
        float range = view.Range;
        // Content that fits has no range, and leaving here also keeps the thumb's position from
        // dividing by zero.
        if (range <= 0 || view.Wraps)
            return;

        // With a view of 400 and a range of 1200 the thumb is 400 * 400 / 1600 = 100 long.
        float length = Math.Max(ShortestThumb, view.ViewLength * view.ViewLength / (view.ViewLength + range));
        DrawBar(painter, 0, view.ViewLength, Fade(Theme.Outline, alpha * 0.6f));
        DrawBar(painter, (view.ViewLength - length) * view.Offset / range, length, Fade(Theme.QuietText, alpha));
    }

    private void DrawBar(Painter painter, float start, float length, SKColor color)
    {
        var box = Node.DrawBox;
        var bar = view.IsHorizontal
            ? SKRect.Create(box.Left + start, box.Bottom - Thickness, length, Thickness)
            : SKRect.Create(box.Right - Thickness, box.Top + start, Thickness, length);
        painter.Canvas.DrawRoundRect(bar, Thickness / 2, Thickness / 2, painter.Fill(color));
    }
}

/*
 * Dims the whole canvas but for one rounded opening around the target widgets, with a rim and a
 * line from the card. OnFirstFrame measures the opening once, so a widget that moves later is not
 * followed; Draw then reuses it in every frame.
 */
using SkiaSharp;

namespace Quorvel.Game.SinglePlayer.Walkthrough;

/// <summary>Darkens the canvas except for some widgets behind it, and draws a line to them from the card that explains them.</summary>
/// <param name="targets">The names of the widgets.</param>
public sealed class Spotlight(string[] targets, Vector2 card) : Drawable
{
    private const float Padding = 16;
    private const float Radius = 32;
    private const float LineWidth = 8;
    private const float Breath = 4;

    /// <summary>
    /// In canvas coordinates, where y grows downwards; nodes count y upwards, hence the minus
    /// signs. While it is empty, the canvas is dimmed without an opening.
    /// </summary>
    private SKRect hole;

    public IReadOnlyList<string> Targets => targets;

    public override void Draw(Painter painter, float alpha)
    {
        // One swell a second, 4 units either way. Without a target it stays 0, because inflating
        // an empty box would open a small hole at the origin.
        float swell = hole.IsEmpty ? 0 : Breath * (float)double.SinPi(Clock.UnscaledTime * 2);
        var lit = SKRect.Inflate(hole, swell, swell);
        using var opening = new SKRoundRect(lit, Radius);
        using var rim = new SKRoundRect(SKRect.Inflate(lit, LineWidth, LineWidth), Radius + LineWidth);
        var canvas = painter.Canvas;
        canvas.Save();
        // The clip also cuts the line off at the opening's edge and leaves of the filled rim only
        // a ring 8 wide.
        canvas.ClipRoundRect(opening, SKClipOperation.Difference, antialias: true);
        canvas.DrawRect(Node.DrawBox, painter.Fill(Fade(Theme.Dimmer, alpha)));
        if (!hole.IsEmpty)
        {
            canvas.DrawLine(card.X, -card.Y, hole.MidX, hole.MidY, painter.FillAndStroke(Fade(Theme.Action, alpha), LineWidth));
            canvas.DrawRoundRect(rim, painter.Fill(Fade(Theme.Action, alpha)));
        }

        canvas.Restore();
    }

    protected override void OnFirstFrame()
    {
        var boxes = targets.Select(Host.Scenes.Find).OfType<Node>().Select(BoxOf).ToList();
        // Several targets share one box, which also lights up whatever lies between them.
        hole = boxes.Count == 0 ? SKRect.Empty : boxes.Aggregate(SKRect.Union);
    }

    private static SKRect BoxOf(Node widget)
    {
        var box = SKRect.Inflate(widget.DrawBox, Padding, Padding);
        box.Offset(widget.WorldPosition.X, -widget.WorldPosition.Y);
        return box;
    }
}

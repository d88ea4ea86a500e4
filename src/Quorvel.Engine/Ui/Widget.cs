/*
 * Clips the canvas to the filled part of the node's box and hands the drawing to the subclass. The
 * public Draw is sealed, so each subclass gets the same fill handling and supplies only the inner
 * Draw. Gradient lends subclasses a shader that the widget caches and disposes of itself.
 */
using Quorvel.Engine.Graphics;
using SkiaSharp;

namespace Quorvel.Engine.Ui;

/// <summary>A picture or shape in a node's box, with a colour, an optional gradient and a fill amount.</summary>
public abstract class Widget : Drawable
{
    private const float FullTurn = 360;

    private SKShader? gradient;
    private (SKColor, SKColor, float, float) gradientKey;

    public SKColor Color { get; set; } = SKColors.White;

    /// <summary>When set, the colour runs from <see cref="Color"/> at the top to this.</summary>
    public SKColor? BottomColor { get; set; }

    /// <summary>How much of it is shown, from 0 to 1.</summary>
    public float Fill { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    public FillDirection FillDirection { get; set; }

    protected internal override bool StaysInBox => true;

    public sealed override void Draw(Painter painter, float alpha)
    {
        if (Fill == 0)
            return;
        if (Fill < 1)
            ClipToFill(painter.Canvas, Node.DrawBox);
        // The subclass gets the whole box even when partly filled, so the picture is cut off
        // rather than squeezed.
        Draw(painter, Node.DrawBox, alpha);
    }

    protected internal override void OnDestroy() => gradient?.Dispose();

    private protected abstract void Draw(Painter painter, SKRect box, float alpha);

    private protected SKShader Gradient(SKColor top, SKColor bottom, SKRect box)
    {
        // The gradient is vertical, so only the box's top and bottom matter and a sideways move
        // keeps the shader. Callers put the fade elsewhere than in these colours, or each step of
        // a fade would build a new one. The widget owns the result, which callers must not
        // dispose.
        var key = (top, bottom, box.Top, box.Bottom);
        if (gradient == null || key != gradientKey)
        {
            gradient?.Dispose();
            gradientKey = key;
            gradient = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        }

        return gradient;
    }

    private void ClipToFill(SKCanvas canvas, SKRect box)
    {
        if (FillDirection == FillDirection.Clockwise)
        {
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(box.MidX, box.MidY);
            // Skia measures angles clockwise from the right, so minus a quarter turn starts at the
            // top; a Fill of 0.25 shows the upper right quarter. The oval is three times the box
            // in each direction, so its curve never cuts the corners.
            wedge.ArcTo(SKRect.Inflate(box, box.Width, box.Height), -FullTurn / 4, Fill * FullTurn, forceMoveTo: false);
            using var path = wedge.Detach();
            canvas.ClipPath(path);
            return;
        }

        // Each direction keeps the edge it grows from: in a box 200 wide, a Fill of 0.25 shows the
        // leftmost 50 for Right and the rightmost 50 for Left.
        canvas.ClipRect(FillDirection switch
        {
            FillDirection.Right => box with { Right = box.Left + box.Width * Fill },
            FillDirection.Left => box with { Left = box.Right - box.Width * Fill },
            FillDirection.Up => box with { Top = box.Bottom - box.Height * Fill },
            _ => box with { Bottom = box.Top + box.Height * Fill },
        });
    }
}

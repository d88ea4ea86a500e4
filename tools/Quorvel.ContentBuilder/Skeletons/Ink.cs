/*
 * Measures the visible part of a picture and records a posed figure as a picture. Bounds draws at
 * a quarter of the size into an alpha-only bitmap and scans its rows for the outermost pixels that
 * aren't clear, which costs far less than scanning at full size.
 */
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Skeletons;
using SkiaSharp;

namespace Quorvel.ContentBuilder.Skeletons;

/// <summary>Finds where a picture has anything to show.</summary>
internal static class Ink
{
    private const int UnitsPerProbe = 4;

    /// <summary>The box round all that is drawn within the area, with a little clear margin; empty when nothing is.</summary>
    public static SKRect Bounds(SKPicture picture, SKRect area)
    {
        using var probe = new SKBitmap(
            (int)area.Width / UnitsPerProbe + 1, (int)area.Height / UnitsPerProbe + 1, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(probe);
        canvas.Clear();
        canvas.Scale(1f / UnitsPerProbe);
        // The area's corner lands on the bitmap's origin; the offset at the end of the method
        // undoes this.
        canvas.DrawPicture(picture, -area.Left, -area.Top);

        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int y = 0; y < probe.Height; y++)
        {
            // Rows are stepped by RowBytes, as they may be padded beyond the width.
            var row = probe.GetPixelSpan().Slice(y * probe.RowBytes, probe.Width);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var first))
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept((byte)0)));
            (top, bottom) = (Math.Min(top, y), y);
        }

        if (bottom < 0)
            return SKRect.Empty;
        // One probe pixel of margin on each side, plus one on the right and bottom for the pixel's
        // far edge: ink in columns 3 to 5 gives 2 to 7, or 8 to 28 units.
        var bounds = SKMatrix.CreateScale(UnitsPerProbe, UnitsPerProbe).MapRect(new SKRect(left - 1, top - 1, right + 2, bottom + 2));
        bounds.Offset(area.Location);
        return SKRect.Intersect(bounds, area);
    }

    public static SKPicture Record(SKRect area, Figure figure, Pose pose)
    {
        using var recorder = new SKPictureRecorder();
        using var painter = new Painter { Canvas = recorder.BeginRecording(area) };
        figure.Draw(painter, pose, SKColors.White);
        return recorder.EndRecording();
    }
}

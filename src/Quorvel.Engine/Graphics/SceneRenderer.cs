using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvel.Engine.Graphics;

/// <summary>Draws a game, to a window's surface or to a bitmap alike.</summary>
/// <param name="createSurface">Makes the surfaces that screen effects work on; in memory when null.</param>
public sealed class SceneRenderer(GameHost host, Func<SKImageInfo, SKSurface>? createSurface = null) : IDisposable
{
    private const float FaintestAlpha = 1f / 255;

    /// <summary>How far an outline or shadow may reach out of a box.</summary>
    private const float BoxOverhang = 24;

    private readonly SceneFlattener<Drawable> drawables = new();
    private readonly SceneFlattener<ScreenEffect> effects = new();
    private readonly List<Placed<Drawable>> shown = [];
    private readonly Painter painter = new();
    private readonly SKSurface?[] scratch = new SKSurface?[2];
    private SKSizeI scratchSize;

    /// <summary>Fills a window of the given size in pixels, with black bars where its shape is not the canvas's.</summary>
    public void Draw(SKCanvas window, int width, int height)
    {
        using var scope = host.Enter();
        var area = Canvas.FitInto(width, height);
        var passes = effects.Flatten(host.Scenes);
        var items = WithoutCovered(drawables.Flatten(host.Scenes), passes);

        window.Clear(SKColors.Black);
        int saved = window.Save();
        window.ClipRect(area);
        window.Translate(area.Left, area.Top);

        // Each effect reads a scratch surface and writes the other; the last writes the window.
        for (int i = 0; i < passes.Length; i++)
        {
            var source = Scratch(i % 2, area.Size);
            if (i == 0)
                source.Canvas.Clear(SKColors.Black);
            items = DrawUpTo(passes[i].CameraOrder, items, source.Canvas, area.Size);
            using var picture = source.Snapshot();
            passes[i].Component.Apply(picture, i == passes.Length - 1 ? window : Scratch((i + 1) % 2, area.Size).Canvas);
        }

        DrawUpTo(int.MaxValue, items, window, area.Size);
        window.RestoreToCount(saved);
    }

    public SKImage Photograph(int width = Canvas.Width, int height = Canvas.Height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Draw(surface.Canvas, width, height);
        return surface.Snapshot();
    }

    public void Dispose()
    {
        painter.Dispose();
        ReleaseScratch();
    }

    /// <returns>The items that are left.</returns>
    private ReadOnlySpan<Placed<Drawable>> DrawUpTo(int cameraOrder, ReadOnlySpan<Placed<Drawable>> items, SKCanvas canvas, SKSizeI size)
    {
        painter.Canvas = canvas;
        int saved = canvas.Save();
        canvas.Translate(size.Width / 2f, size.Height / 2f);
        canvas.Scale((float)size.Width / Canvas.Width, (float)size.Height / Canvas.Height);

        int drawn = 0;
        for (; drawn < items.Length && items[drawn].CameraOrder <= cameraOrder; drawn++)
        {
            if (IsInSight(items[drawn]))
                Draw(items[drawn], canvas);
        }

        canvas.RestoreToCount(saved);
        return items[drawn..];
    }

    /// <summary>
    /// Pixels are what a frame costs, so what an opaque layer hides is left undrawn: all of it behind a whole page, and behind a band
    /// along one edge (the lane over the stage) the part that the band covers. A screen effect may move pixels about, so a band
    /// hides nothing that is drawn before an effect that lies between them.
    /// </summary>
    private ReadOnlySpan<Placed<Drawable>> WithoutCovered(ReadOnlySpan<Placed<Drawable>> items, ReadOnlySpan<Placed<ScreenEffect>> passes)
    {
        var whole = SceneFlattener<Drawable>.WholeCanvas;
        var open = whole;
        int stretch = int.MinValue;
        shown.Clear();
        for (int i = items.Length - 1; i >= 0; i--)
        {
            var item = items[i];
            int itemStretch = StretchOf(item.CameraOrder, passes);
            if (itemStretch != stretch)
                (open, stretch) = (whole, itemStretch);
            var clip = SKRect.Intersect(item.Clip, open);
            if (clip.IsEmpty)
                continue;

            shown.Add(item with { Clip = clip });
            if (item is { Component.IsOpaque: true, Alpha: >= 1, Matrix.M12: 0, Matrix.M21: 0 })
            {
                var covered = SKRect.Intersect(clip, SceneFlattener<Drawable>.BoundsOf(item.Component.Node, item.Matrix));
                if (covered.Contains(whole))
                    break;
                open = Uncovered(open, covered);
            }
        }

        shown.Reverse();
        return CollectionsMarshal.AsSpan(shown);
    }

    /// <summary>Which of the drawings between screen effects an item is drawn in.</summary>
    private static int StretchOf(int cameraOrder, ReadOnlySpan<Placed<ScreenEffect>> passes)
    {
        int stretch = 0;
        while (stretch < passes.Length && passes[stretch].CameraOrder < cameraOrder)
            stretch++;
        return stretch;
    }

    /// <summary>What is left open of a rectangle when a cover lies over one of its edges from corner to corner.</summary>
    private static SKRect Uncovered(SKRect open, SKRect cover)
    {
        if (cover.Left <= open.Left && cover.Right >= open.Right)
        {
            if (cover.Top <= open.Top && cover.Bottom > open.Top)
                open.Top = cover.Bottom;
            else if (cover.Bottom >= open.Bottom && cover.Top < open.Bottom)
                open.Bottom = cover.Top;
        }
        else if (cover.Top <= open.Top && cover.Bottom >= open.Bottom)
        {
            if (cover.Left <= open.Left && cover.Right > open.Left)
                open.Left = cover.Right;
            else if (cover.Right >= open.Right && cover.Left < open.Right)
                open.Right = cover.Left;
        }

        return open.Width > 0 && open.Height > 0 ? open : SKRect.Empty;
    }

    private static bool IsInSight(in Placed<Drawable> item)
    {
        if (item.Alpha < FaintestAlpha || item.Matrix.GetDeterminant() == 0)
            return false;
        return !item.Component.StaysInBox
            || SKRect.Inflate(SceneFlattener<Drawable>.BoundsOf(item.Component.Node, item.Matrix), BoxOverhang, BoxOverhang).IntersectsWith(item.Clip);
    }

    private void Draw(in Placed<Drawable> item, SKCanvas canvas)
    {
        int saved = canvas.Save();
        if (item.Clip != SceneFlattener<Drawable>.WholeCanvas)
            canvas.ClipRect(new SKRect(item.Clip.Left, -item.Clip.Bottom, item.Clip.Right, -item.Clip.Top));

        // The same transform, mirrored on both sides: the scene is y up, the canvas y down.
        var m = item.Matrix;
        canvas.Concat(new SKMatrix(m.M11, -m.M21, m.M31, -m.M12, m.M22, -m.M32, 0, 0, 1));
        try
        {
            item.Component.Draw(painter, item.Alpha);
        }
        catch (Exception error)
        {
            // It would fail again sixty times a second.
            item.Component.Enabled = false;
            host.Report(error);
        }

        canvas.RestoreToCount(saved);
    }

    private SKSurface Scratch(int index, SKSizeI size)
    {
        if (size != scratchSize)
            ReleaseScratch();
        scratchSize = size;
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return scratch[index] ??= createSurface?.Invoke(info) ?? SKSurface.Create(info);
    }

    private void ReleaseScratch()
    {
        foreach (var surface in scratch)
            surface?.Dispose();
        Array.Clear(scratch);
    }
}

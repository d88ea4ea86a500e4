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
    private readonly Painter painter = new();
    private readonly SKSurface?[] scratch = new SKSurface?[2];
    private SKSizeI scratchSize;

    /// <summary>Fills a window of the given size in pixels, with black bars where its shape is not the canvas's.</summary>
    public void Draw(SKCanvas window, int width, int height)
    {
        using var scope = host.Enter();
        var area = Canvas.FitInto(width, height);
        var items = WithoutCovered(drawables.Flatten(host.Scenes));
        var passes = effects.Flatten(host.Scenes);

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

    /// <summary>Full-screen layers are what a frame costs, and a page may lie on a whole scene.</summary>
    private static ReadOnlySpan<Placed<Drawable>> WithoutCovered(ReadOnlySpan<Placed<Drawable>> items)
    {
        for (int i = items.Length - 1; i > 0; i--)
        {
            if (items[i] is { Component.IsOpaque: true, Alpha: >= 1, Matrix.M12: 0 } item
                && SKRect.Intersect(item.Clip, SceneFlattener<Drawable>.BoundsOf(item.Component.Node, item.Matrix))
                    .Contains(SceneFlattener<Drawable>.WholeCanvas))
            {
                return items[i..];
            }
        }

        return items;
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

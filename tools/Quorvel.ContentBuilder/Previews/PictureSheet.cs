/*
 * Reads the image entries of the given bundles as sprites and draws them in rows, left to right,
 * in the order of the bundles and their entries. The width is fixed, so the side of a square
 * decides the number of columns, and the count of sprites decides the height.
 */
using Quorvel.Engine.Bundles;
using Quorvel.Engine.Graphics;
using SkiaSharp;

namespace Quorvel.ContentBuilder.Previews;

/// <summary>A contact sheet of every picture in some bundles, each fitted into a square above its name.</summary>
public static class PictureSheet
{
    private const int Width = 2000;
    private const int CaptionHeight = 18;
    private const int Gap = 8;
    private static readonly SKColor Background = new(0x3A, 0x23, 0x78);

    public static SKImage Draw(IEnumerable<Bundle> bundles, int side)
    {
        var sprites = bundles.SelectMany(bundle => bundle.Entries)
            .Where(entry => entry.Kind == AssetKind.Image).Select(Sprite.Read).ToList();
        // A side of 200 gives 2000 / 208 = 9 columns. The side can be at most 1992, or there would
        // be no column to divide by.
        int columns = Width / (side + Gap);
        int rowHeight = side + CaptionHeight + Gap;

        // Rounds the rows up: 20 sprites in 9 columns take 28 / 9 = 3. With no sprites one blank
        // row remains, since a surface needs some height.
        using var surface = SKSurface.Create(new SKImageInfo(Width, Math.Max(1, (sprites.Count + columns - 1) / columns) * rowHeight));
        using var painter = new Painter { Canvas = surface.Canvas };
        using var font = new SKFont(SKTypeface.Default, CaptionHeight - 7);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(Background);
        foreach (var (index, sprite) in sprites.Index())
        {
            var (row, column) = Math.DivRem(index, columns);
            var cell = SKRect.Create(Gap + column * (side + Gap), Gap + row * rowHeight, side, side);
            painter.DrawImage(sprite.Image, cell.AspectFit(new SKSize(sprite.Width, sprite.Height)), SKColors.White);
            surface.Canvas.DrawText(sprite.Name, cell.MidX, cell.Bottom + font.Size + 2, SKTextAlign.Center, font, paint);
        }

        return surface.Snapshot();
    }
}

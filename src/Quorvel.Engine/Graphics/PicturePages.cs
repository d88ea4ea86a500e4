using SkiaSharp;

namespace Quorvel.Engine.Graphics;

/// <summary>
/// Small pictures copied side by side onto shared pages. The GPU library draws neighbouring pictures of one texture in one go,
/// and with software drawing each change of texture costs about as much as the drawing itself.
/// </summary>
public static class PicturePages
{
    /// <summary>The most that a page measures either way.</summary>
    public const int PageSide = 2048;

    /// <summary>A picture larger than this either way keeps a texture of its own.</summary>
    public const int LargestShared = 1024;

    /// <summary>Clear pixels round each picture, so that smoothing at its edge never reaches a neighbour.</summary>
    public const int Gap = 2;

    /// <returns>For each picture, in order, its page and its place there; null for one that keeps its own texture.</returns>
    public static (SKImage Page, SKRectI Place)?[] Pack(IReadOnlyList<SKBitmap> pictures)
    {
        var places = new (int Page, SKRectI Place)?[pictures.Count];
        var pageSizes = new List<SKSizeI>();
        int x = Gap, y = Gap, shelf = 0;
        var tallestFirst = Enumerable.Range(0, pictures.Count)
            .Where(i => pictures[i].Width <= LargestShared && pictures[i].Height <= LargestShared)
            .OrderByDescending(i => pictures[i].Height);
        foreach (int i in tallestFirst)
        {
            var (width, height) = (pictures[i].Width, pictures[i].Height);
            if (x + width + Gap > PageSide)
                (x, y, shelf) = (Gap, y + shelf + Gap, 0);
            if (pageSizes.Count == 0 || y + height + Gap > PageSide)
            {
                pageSizes.Add(SKSizeI.Empty);
                (x, y, shelf) = (Gap, Gap, 0);
            }

            places[i] = (pageSizes.Count - 1, SKRectI.Create(x, y, width, height));
            pageSizes[^1] = new SKSizeI(Math.Max(pageSizes[^1].Width, x + width + Gap), Math.Max(pageSizes[^1].Height, y + height + Gap));
            x += width + Gap;
            shelf = Math.Max(shelf, height);
        }

        var pages = pageSizes.Select((size, page) => Draw(size, pictures, places, page)).ToArray();
        return [.. places.Select(place => place is { } found ? (pages[found.Page], found.Place) : ((SKImage, SKRectI)?)null)];
    }

    private static SKImage Draw(SKSizeI size, IReadOnlyList<SKBitmap> pictures, (int Page, SKRectI Place)?[] places, int page)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        for (int i = 0; i < pictures.Count; i++)
        {
            if (places[i] is not { } found || found.Page != page)
                continue;
            using var picture = SKImage.FromBitmap(pictures[i]);
            surface.Canvas.DrawImage(picture, found.Place.Left, found.Place.Top, SKSamplingOptions.Default, copy);
        }

        return surface.Snapshot();
    }
}

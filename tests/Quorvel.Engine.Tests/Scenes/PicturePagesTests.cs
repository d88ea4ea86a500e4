/*
 * Tests how PicturePages.Pack lays pictures out on shared pages. Every picture is filled with one
 * colour worked out from its index, so a pixel read back from a page tells which picture it came
 * from. The test then checks size, colour and spacing for each placed picture.
 */
using Quorvel.Engine.Graphics;
using SkiaSharp;

namespace Quorvel.Engine.Tests.Scenes;

public sealed class PicturePagesTests
{
    [Fact]
    public void Each_picture_keeps_its_pixels_apart_from_its_neighbours_and_a_large_one_keeps_its_own_texture()
    {
        // Forty 300-pixel squares fill more than one page; the wide strip is too large to share one.
        var sizes = Enumerable.Repeat(new SKSizeI(300, 300), 40).Append(new SKSizeI(1500, 20)).Append(new SKSizeI(7, 3)).ToArray();
        var pictures = sizes.Select((size, i) => Solid(size, Colour(i))).ToArray();

        var placed = PicturePages.Pack(pictures);

        // Index 40 is the wide strip, and null means that it was given no place on a page.
        Assert.Null(placed[40]);
        // The index is kept beside the place because dropping the strip shifts what follows: the 7
        // by 3 picture stands at position 40 here but still has index 41.
        var shared = placed.Select((place, i) => (Place: place, Index: i)).Where(entry => entry.Place != null).ToArray();
        Assert.Equal(2, shared.Select(entry => entry.Place!.Value.Page).Distinct().Count());
        foreach (var (place, index) in shared)
        {
            var (page, rect) = place!.Value;
            Assert.True(SKRectI.Create(page.Width, page.Height).Contains(rect));
            Assert.Equal(sizes[index], rect.Size);
            using var pixels = SKBitmap.FromImage(page);
            // Right and Bottom lie just outside the rectangle, so its last pixel is one less on
            // both axes.
            foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(rect.Left, rect.Top), (rect.Right - 1, rect.Bottom - 1), (rect.MidX, rect.MidY)])
                Assert.Equal(Colour(index), pixels.GetPixel(x, y));
            Assert.Equal(0, pixels.GetPixel(rect.Right + PicturePages.Gap - 1, rect.Top).Alpha);

            // Widened by one less than the gap, the rectangle may still touch no neighbour on the
            // same page.
            var apart = SKRectI.Inflate(rect, PicturePages.Gap - 1, PicturePages.Gap - 1);
            Assert.DoesNotContain(shared, other => other.Index != index && other.Place!.Value.Page == page && other.Place.Value.Place.IntersectsWith(apart));
        }

        foreach (var picture in pictures)
            picture.Dispose();
    }

    private static SKColor Colour(int index) => new((byte)(40 + (index * 5)), (byte)(250 - (index * 3)), (byte)(index * 6), 255);

    private static SKBitmap Solid(SKSizeI size, SKColor colour)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(colour);
        return bitmap;
    }
}

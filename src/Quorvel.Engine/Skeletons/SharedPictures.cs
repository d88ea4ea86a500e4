using Quorvel.Engine.Graphics;
using SkiaSharp;

namespace Quorvel.Engine.Skeletons;

/// <summary>
/// Where each picture that some figures wear is drawn from. Its pages live outside the managed heap, so they are counted out
/// rather than left to the collector: they go as soon as the last figure that wears them lets go.
/// </summary>
internal sealed class SharedPictures(Dictionary<int, (SKImage Image, SKRect Source)> places, SKImage[] pages, Action forget)
{
    private readonly Dictionary<SKImage, SKImage> onCard = [];
    private int users;

    public (SKImage Image, SKRect Source) this[int image] => places[image];

    /// <summary>
    /// Draws from copies on the graphics card from now on. A picture's first drawing would make its copy anyway, but in the middle
    /// of that frame: figures made ready ahead of time have theirs made before they are worn.
    /// </summary>
    public void Upload(Painter painter)
    {
        foreach (var (index, (image, source)) in places.ToArray())
        {
            if (image.IsTextureBacked)
                continue;
            if (!onCard.TryGetValue(image, out var copy))
                onCard[image] = copy = painter.OnCard(image) ?? image;
            places[index] = (copy, source);
        }
    }

    public SharedPictures Take()
    {
        users++;
        return this;
    }

    public void Let()
    {
        if (--users > 0)
            return;
        forget();
        foreach (var page in pages)
            page.Dispose();
        foreach (var (picture, copy) in onCard)
        {
            if (copy != picture)
                copy.Dispose();
        }
    }
}

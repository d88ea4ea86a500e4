using SkiaSharp;

namespace Quorvel.Engine.Skeletons;

/// <summary>
/// Where each picture that some figures wear is drawn from. Its pages live outside the managed heap, so they are counted out
/// rather than left to the collector: they go as soon as the last figure that wears them lets go.
/// </summary>
internal sealed class SharedPictures(Dictionary<int, (SKImage Image, SKRect Source)> places, SKImage[] pages, Action forget)
{
    private int users;

    public (SKImage Image, SKRect Source) this[int image] => places[image];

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
    }
}

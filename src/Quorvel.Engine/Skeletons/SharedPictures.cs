using SkiaSharp;

namespace Quorvel.Engine.Skeletons;

/// <summary>
/// Where each picture that some figures wear is drawn from. Its pages live outside the managed heap, so while they are held they
/// weigh on the collector as much as they weigh on the machine, and a dropped costume's pages go soon after it.
/// </summary>
internal sealed class SharedPictures
{
    private readonly Dictionary<int, (SKImage Image, SKRect Source)> places;
    private readonly long bytes;

    /// <param name="pages">What only these pictures use: the shared pages, not a picture that keeps its own texture.</param>
    public SharedPictures(Dictionary<int, (SKImage Image, SKRect Source)> places, IEnumerable<SKImage> pages)
    {
        this.places = places;

        // Their pixels, and the copy that the GPU keeps.
        bytes = pages.Sum(page => 2L * page.Info.BytesSize);
        if (bytes > 0)
            GC.AddMemoryPressure(bytes);
    }

    ~SharedPictures()
    {
        if (bytes > 0)
            GC.RemoveMemoryPressure(bytes);
    }

    public (SKImage Image, SKRect Source) this[int image] => places[image];
}

/*
 * Collects posed pictures of a skeleton as cells and draws them as a grid of captioned frames. Add
 * and AddStrip record the pictures first; Draw then finds one view that holds them all and uses it
 * for each cell. Draw leaves the cells as they are, so it can be called again, or after more have
 * been added.
 */
using Quorvel.ContentBuilder.Skeletons;
using Quorvel.Engine.Skeletons;
using SkiaSharp;

namespace Quorvel.ContentBuilder.Previews;

/// <summary>A contact sheet of one skeleton. All its cells are framed alike, so that motion shows.</summary>
public sealed class SkeletonSheet(SkeletonData data)
{
    private const int Width = 2000;
    private const int CaptionHeight = 22;

    /// <summary>
    /// Spans -960 to 960 across and -700 to 700 down, around the skeleton's origin. Pictures are
    /// recorded within it, and it is the view when they are all blank.
    /// </summary>
    private static readonly SKRect Screen = SKRect.Create(-960, -700, 1920, 1400);
    private static readonly SKColor[] Backgrounds = [new(0x3A, 0x23, 0x78), new(0x45, 0x2D, 0x8A)];

    private readonly List<(string Caption, SKPicture Picture)> cells = [];

    public void Add(string caption, Skin? skin, SkeletonAnimation? animation, float time)
    {
        var figure = new Figure(data, skin);
        var pose = new Pose(data.Rig);
        pose.Set(animation, time);
        cells.Add((caption, Ink.Record(Screen, figure, pose)));
    }

    /// <summary>Adds evenly spaced moments of an animation.</summary>
    public void AddStrip(Skin? skin, SkeletonAnimation animation, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            // Takes the middle of each equal part: 4 frames of a 2 second animation show 0.25,
            // 0.75, 1.25 and 1.75 s. A loop's matching first and last poses thus do not use up two
            // cells.
            float time = animation.Duration * (frame + 0.5f) / frames;
            Add(FormattableString.Invariant($"{animation.Name} {time:0.00}"), skin, animation, time);
        }
    }

    public SKImage Draw(int columns)
    {
        // Blank pictures are left out so that they do not affect the common view, and
        // DefaultIfEmpty keeps Aggregate from throwing when none is left.
        var view = cells.Select(cell => Ink.Bounds(cell.Picture, Screen)).Where(box => !box.IsEmpty)
            .DefaultIfEmpty(Screen).Aggregate(SKRect.Union);
        // Fits the columns into the width but enlarges by 1.5 at most: 5 columns of an 800 wide
        // view give 0.5, while a 100 wide view would give 4 and is held at 1.5.
        float scale = Math.Min(1.5f, Width / (columns * view.Width));
        var size = new SKSize(view.Width * scale, view.Height * scale + CaptionHeight);
        // Rounds up, so 7 cells in 3 columns take 3 rows. There must be at least one column and
        // one cell, or the image has no size.
        int rows = (cells.Count + columns - 1) / columns;

        using var surface = SKSurface.Create(new SKImageInfo((int)(columns * size.Width), (int)(rows * size.Height)));
        using var font = new SKFont(SKTypeface.Default, CaptionHeight - 7);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(Backgrounds[0]);
        foreach (var (index, (caption, picture)) in cells.Index())
        {
            var (row, column) = Math.DivRem(index, columns);
            // Save and Restore bracket each cell, because its shifts, scale and clip would
            // otherwise carry over into the next.
            canvas.Save();
            canvas.Translate(column * size.Width, row * size.Height);
            // Clear fills just the clipped area, so the clip must come first for each cell to get
            // its own shade of the chequered ground.
            canvas.ClipRect(SKRect.Create(size));
            canvas.Clear(Backgrounds[(row + column) % 2]);
            canvas.DrawText(caption, 4, CaptionHeight - 6, SKTextAlign.Left, font, paint);
            canvas.Translate(0, CaptionHeight);
            canvas.Scale(scale);
            // Moves the view's top left corner to just below the caption; the offset is in
            // skeleton units, as the scale is already set.
            canvas.DrawPicture(picture, -view.Left, -view.Top);
            canvas.Restore();
        }

        return surface.Snapshot();
    }
}

/*
 * Compiles small rig texts with an SVG drawing, then judges the result by numbers read from a pose
 * or by pixels painted on a 64 by 64 bitmap. Compile writes the sources into a temporary folder,
 * runs the content compiler over it and wraps the outcome for the engine. The tests then set,
 * resolve or advance a pose and read a channel, map a point or draw a Figure. Each rig begins with
 * the lines of Lamp, so expected positions and line numbers count from there.
 */
using Quorvel.ContentBuilder.Art;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.ContentBuilder.Skeletons;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Skeletons;
using SkiaSharp;

namespace Quorvel.ContentBuilder.Tests.Skeletons;

/// <summary>From source to pixels: small rigs go through the real compiler and the real runtime.</summary>
public sealed class SkeletonTests : IDisposable
{
    /// <summary>
    /// Positions here are absolute but a pose is relative to the parent: a lamp at 20 on a post at
    /// 10 rests at x 10. The text fills three lines, so another line here would shift the numbers
    /// that A_mistake_is_reported_with_its_line expects.
    /// </summary>
    private const string Lamp = "palette main=FF0000\nbone post 10 10\npart lamp 20 10 on post\n";

    /// <summary>
    /// The lamp covers x 30 to 40 and y 5 to 15, so (35, 10) lies in its middle. The id with a dot
    /// is the look that "show lit" selects; it is plain white, so a skin's main colour leaves it
    /// alone and a tint shows unmixed.
    /// </summary>
    private const string LampDrawing = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 200 200">
          <rect id="lamp" x="30" y="5" width="10" height="10" fill="$main"/>
          <rect id="lamp.lit" x="30" y="5" width="10" height="10" fill="#FFF"/>
        </svg>
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("quorvel-skeleton-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each expected value is the rest position 10 plus the keyed value. With "every 2", time 3.5
    /// falls at 1.5 in the cycle, halfway back from 20 to 0, which gives 10 + 10. With lag 1 and
    /// stagger .5 the lamp, second in the list, runs 1.5 late, so time 2 reads its key track at
    /// 0.5. "settle" leads back to rest at the end: 20 at time 2 has become 10 at time 3.
    /// </summary>
    [Theory]
    [InlineData("lamp x 1:10 2:30 ease linear", 0.5f, 20)]
    [InlineData("lamp x 1:10 2:30 ease linear", 1.5f, 30)]
    [InlineData("lamp x 1:10 2:30:step", 1.9f, 20)]
    [InlineData("lamp x 0:0 1:20 ease linear every 2", 3.5f, 20)]
    [InlineData("post,lamp x 0:0 1:20 ease linear lag 1 stagger .5", 2, 20)]
    [InlineData("anim B 4 settle\nlamp x 2:20 ease linear", 3, 20)]
    [InlineData("lamp x 5\nanim B 4\nuse A", 1, 15)]
    public void Keys_move_a_bone_from_its_rest_pose(string keys, float time, float expected)
    {
        var data = Compile(Lamp + "anim A 4\n" + keys);
        var pose = new Pose(data.Rig);

        // Samples the last animation, so the cases that add a B test B, including what it takes
        // over from A through "use".
        pose.Set(data.Animations[^1], time);

        Assert.Equal(expected, pose[data.Rig.Slots[0].Bone, Channel.X], precision: 3);
    }

    /// <summary>
    /// The quarter turn is about the post at (10, 10): the lamp's middle lies 25 to the right of it
    /// and lands 25 below, at (10, 35). A look keyed at 1 is not yet on at time 0, so the lamp is
    /// still red there. An expected 0 means that the pixel stays transparent.
    /// </summary>
    [Theory]
    [InlineData("", "default", 35, 10, 0xFFFF0000)]
    [InlineData("", "Blue", 35, 10, 0xFF0000FF)]
    [InlineData("post rotate 90", "default", 10, 35, 0xFFFF0000)]
    [InlineData("lamp show lit\npost tint 00FF00", "Blue", 35, 10, 0xFF00FF00)]
    [InlineData("lamp show 1:lit", "default", 35, 10, 0xFFFF0000)]
    [InlineData("lamp show off", "default", 35, 10, 0u)]
    [InlineData("post scale 0", "default", 35, 10, 0u)]
    [InlineData("part twin 20 50 like lamp", "default", 35, 50, 0xFFFF0000)]
    public void A_picture_is_drawn_where_and_how_the_rig_says(string lines, string skin, int x, int y, uint expected)
    {
        var data = Compile(Lamp + "skin Blue main=0000FF\nanim A 2\n" + lines);
        var pose = new Pose(data.Rig);
        pose.Set(data.Animations[0], 0);
        using var bitmap = new SKBitmap(64, 64);
        using var painter = new Painter { Canvas = new SKCanvas(bitmap) };
        painter.Canvas.Clear();
        var figure = new Figure(data, data.FindSkin(skin));

        figure.Draw(painter, pose, SKColors.White);

        var drawn = bitmap.GetPixel(x, y);
        // The mask drops the low three bits of each channel, so small rounding differences in
        // blending don't fail a case.
        Assert.Equal(expected & 0xF8F8F8F8, (uint)drawn & 0xF8F8F8F8);
    }

    [Fact]
    public void A_figure_drawn_from_shared_pages_looks_as_it_does_picture_by_picture()
    {
        string[] colours = ["#E0302A", "#2AE04F", "#2A58E0", "#E0C92A", "#B02AE0"];
        var tiles = colours.Select((colour, i) => $"""<rect id="tile{i}" x="{4 + (12 * i)}" y="{4 + (7 * i)}" width="9" height="{12 + i}" fill="{colour}"/>""");
        File.WriteAllText(
            Path.Combine(folder, "tiles.svg"), $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 200 200">{string.Concat(tiles)}</svg>""");
        var data = Compile(Lamp + string.Concat(colours.Select((_, i) => $"part tile{i} {8 + (12 * i)} 10 on post\n")) + "anim A 1\npost rotate 0:0 1:30");
        var pose = new Pose(data.Rig);
        pose.Set(data.Animations[0], 0.5f);

        using var byPicture = Drawn(new Figure(data, (Skin?)null), pose);
        // Sums the differences of all four channels; the comparison below lets a pixel be off by
        // 12 in total.
        int Distance(SKColor a, SKColor b) =>
            Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) + Math.Abs(a.Alpha - b.Alpha);
        // Guards against a hollow pass: blank pictures would all match each other. Unrotated, the
        // tiles and the lamp cover about 730 pixels.
        Assert.InRange(byPicture.Pixels.Count(pixel => pixel.Alpha > 0), 500, 64 * 64);

        // Two figures share the pages; one letting go leaves them to the other, and a figure drawn again takes them anew.
        using var first = new Figure(data, (Skin?)null, sharesPages: true);
        using var second = new Figure(data, (Skin?)null, sharesPages: true);
        using var fromPages = Drawn(first, pose);
        using var fromShared = Drawn(second, pose);
        first.Dispose();
        using var afterLettingGo = Drawn(second, pose);
        second.Dispose();
        using var takenAnew = Drawn(first, pose);
        foreach (var drawn in new[] { fromPages, fromShared, afterLettingGo, takenAnew })
            Assert.Equal(0, byPicture.Pixels.Zip(drawn.Pixels).Count(pair => Distance(pair.First, pair.Second) > 12));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(25, -40)]
    [InlineData(-60, 30)]
    public void A_limb_ends_on_its_target_near_or_far(int x, int y)
    {
        // The thigh is 50 long and the shin 40, so the limb spans 90 at rest. The last target,
        // (-60, 120), is about 134 from the hip, so the limb has to stretch to end on it.
        var data = Compile(
            Lamp + $"bone thigh 0 0 on post\nbone shin 0 50 on thigh\nbone foot 0 90 move {x},{y}\nreach thigh shin foot left");
        var pose = new Pose(data.Rig);

        pose.Resolve();

        // The ankle is the shin's local point (0, 40), where the foot rests; no bone marks the end
        // of the limb itself.
        var ankle = pose.TransformOf(Array.FindIndex(data.Rig.Bones, bone => bone.Name == "shin")).MapPoint(0, 40);
        Assert.InRange(SKPoint.Distance(ankle, new SKPoint(x, 90 + y)), 0, 0.1f);
    }

    [Fact]
    public void Only_an_animation_that_reaches_its_end_completes_and_only_once()
    {
        var data = Compile(Lamp + "anim A 1\nlamp x 40\nanim B 1");
        var state = new AnimationState(data.Rig);
        var completed = new List<string>();

        state.Play(data.Animations[0], loop: false, () => completed.Add("A"));
        state.Advance(0.9f);
        state.Play(data.Animations[1], loop: false, () => completed.Add("B"), crossFade: 0.2f);
        state.Advance(0.1f);
        // B has no key for the lamp, so halfway through the 0.2 s fade half of A's 40 is left: 10
        // + 20. A would have reached its end at this very moment, yet must not complete.
        Assert.Equal(30, state.Pose[data.Rig.Slots[0].Bone, Channel.X], precision: 3);
        state.Advance(1);
        // B is already past its end here; the extra step would expose a second completion.
        state.Advance(1);

        Assert.Equal(["B"], completed);
    }

    [Theory]
    [InlineData("part arm on nobody", 4)]
    [InlineData("bone a on b\nbone b on a", 4)]
    [InlineData("anim A 1\nlamp x 1:0 0:5", 5)]
    [InlineData("anim A 1\nlamp spin 0:5", 5)]
    [InlineData("anim A 1\nlamp show 0:broken", 5)]
    [InlineData("skin Blue from nowhere", 4)]
    public void A_mistake_is_reported_with_its_line(string lines, int line)
    {
        var problem = Assert.Throws<ContentException>(() => Compile(Lamp + lines)).Problem;

        Assert.Equal(("rig.txt", line), (Path.GetFileName(problem.File), problem.Line));
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    private static SKBitmap Drawn(Figure figure, Pose pose)
    {
        var bitmap = new SKBitmap(64, 64);
        using var painter = new Painter { Canvas = new SKCanvas(bitmap) };
        painter.Canvas.Clear();
        figure.Draw(painter, pose, SKColors.White);
        return bitmap;
    }

    private SkeletonData Compile(string rig)
    {
        File.WriteAllText(Path.Combine(folder, "rig.txt"), rig);
        File.WriteAllText(Path.Combine(folder, "lamp.svg"), LampDrawing);
        return new SkeletonData("Lamp", new SkeletonSource("Test", "Lamp", folder, new Artwork([])).Compile());
    }
}

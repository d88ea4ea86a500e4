/*
 * Tests what the renderer draws and what it may leave out, using photographs of 192 by 108 pixels
 * from a headless game. Witness sits behind other nodes and records whether it was drawn and
 * within which clip, which shows skipped work that a photograph could not. The sprite and mask
 * tests read pixels instead and compare colours through Distance. Taking a photograph is what
 * triggers the drawing, so a Witness is read only afterwards.
 */
using Quorvel.Engine.Effects;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Ui;
using Quorvel.Testing.Headless;
using SkiaSharp;

namespace Quorvel.Engine.Tests.Scenes;

public sealed class RendererTests
{
    /// <summary>
    /// Only the page that is opaque, unfaded and at full size hides what lies behind. At alpha 0.9
    /// the back shines through, and at scale 0.9 a border stays open around the page.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1, false)]
    [InlineData(false, 1, 1, true)]
    [InlineData(true, 0.9f, 1, true)]
    [InlineData(true, 1, 0.9f, true)]
    public void What_lies_behind_a_page_is_drawn_only_if_it_could_show(bool isOpaque, float alpha, float scale, bool isDrawn)
    {
        using var game = new HeadlessGame();
        var behind = new Witness();
        var page = new Node("Page").Sized(Canvas.Width, Canvas.Height).With(new ShapeView { IsOpaque = isOpaque }).Faded(alpha).Scaled(scale);
        game.Add(new Node("Scene", new Node("Behind").With(behind), page));

        game.Photograph(192, 108).Dispose();

        Assert.Equal(isDrawn, behind.WasDrawn);
    }

    // The stage fills the canvas; a band is laid over its lower half, as the lane lies over the stage.
    [Theory]
    [InlineData(true, Canvas.Width, false, 54)]
    [InlineData(false, Canvas.Width, false, 108)]
    [InlineData(true, Canvas.Width - 100, false, 108)]
    [InlineData(true, Canvas.Width, true, 108)]
    public void Only_the_part_that_an_opaque_band_leaves_open_is_drawn_behind_it(bool isOpaque, int width, bool effectBetween, int drawnRows)
    {
        using var game = new HeadlessGame();
        var behind = new Witness();
        var stage = new Node("Stage", new Node("Backdrop").Sized(Canvas.Width, Canvas.Height).With(behind)).With(new Camera(Camera.Stage));
        if (effectBetween)
            stage.Add(new PixelateEffect { CellSize = 10 });
        // Nodes are placed by their centre with y pointing up, so minus a quarter of the height
        // centres the band on the lower half. Device rows count from the top, which is why the
        // open part starts at row 0.
        var band = new Node("Band").Sized(width, Canvas.Height / 2).At(0, -Canvas.Height / 4).With(new ShapeView { IsOpaque = isOpaque });
        game.Add(new Node("Scene", stage, new Node("Interface", band).With(new Camera(Camera.Interface))));

        game.Photograph(192, 108).Dispose();

        Assert.True(behind.WasDrawn);
        Assert.Equal(0, behind.ClipBounds.Top);
        // One row more is allowed, for a clip edge that is rounded outwards.
        Assert.InRange(behind.ClipBounds.Height, drawnRows, drawnRows + 1);
    }

    [Fact]
    public void A_striped_sprite_drawn_as_bands_looks_as_it_does_drawn_as_a_picture()
    {
        var stripes = Striped(("#0B0620", 6), ("#27E0F0", 2), ("#1B0F3D", 14), ("#3A2378", 2), ("#1B0F3D", 14), ("#FFD23F", 10));
        Assert.Equal(6, stripes.Bands.Count);
        // A band names its first and last row, both included: the second stripe follows six rows
        // and is two high, hence 6 to 7.
        Assert.Equal((6, 7, SKColor.Parse("#27E0F0")), stripes.Bands[1]);

        using var asPicture = Photographed(stripes, SpriteFit.Stretch);
        using var asBands = Photographed(stripes, SpriteFit.Bands);
        int differing = 0;
        for (int y = 0; y < asPicture.Height; y++)
        {
            // Counts pixels rather than summing differences, and a distance of up to 24 over the
            // three channels passes as equal.
            for (int x = 0; x < asPicture.Width; x++)
                differing += Distance(asPicture.GetPixel(x, y), asBands.GetPixel(x, y)) > 24 ? 1 : 0;
        }

        // Only where a stripe's edge falls inside a pixel may the two differ: at most a row of pixels for each of the five.
        int pixelsAcross = 1000 * asPicture.Width / Canvas.Width;
        Assert.InRange(differing, 0, 5 * pixelsAcross);
    }

    [Theory]
    [InlineData(0xFFFF2040)]
    [InlineData(0x8020C0FF)]
    public void A_mask_is_filled_with_its_colour_where_it_is_solid_and_nowhere_else(uint colour)
    {
        // The left half of the mask is solid, the right half empty.
        using var maskSurface = SKSurface.Create(new SKImageInfo(8, 8, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var solid = new SKPaint { Color = SKColors.White })
            maskSurface.Canvas.DrawRect(0, 0, 4, 8, solid);
        using var mask = maskSurface.Snapshot();

        using var game = new HeadlessGame();
        game.Add(new Node("Masked").Sized(Canvas.Width, Canvas.Height).With(new Masked(mask, new SKColor(colour))));
        using var photograph = game.Photograph(192, 108);
        using var pixels = SKBitmap.FromImage(photograph);

        var expected = new SKColor(colour);
        // The mask is stretched over the whole photograph, so its edge falls at column 96, and
        // columns 48 and 144 lie in the middle of the solid and the empty half.
        var left = pixels.GetPixel(48, 54);
        Assert.True(Distance(left, Over(expected, SKColors.Black)) < 12, $"{left} is not {expected} over black");
        Assert.Equal(SKColors.Black, pixels.GetPixel(144, 54));
    }

    /// <summary>
    /// Blends a colour over an opaque one, and the result is opaque too. For 0x8020C0FF over black
    /// the alpha is 128 / 255, so red 32 becomes 16 and green 192 becomes 96.
    /// </summary>
    private static SKColor Over(SKColor top, SKColor bottom)
    {
        float a = top.Alpha / 255f;
        return new SKColor(
            (byte)((top.Red * a) + (bottom.Red * (1 - a))), (byte)((top.Green * a) + (bottom.Green * (1 - a))), (byte)((top.Blue * a) + (bottom.Blue * (1 - a))));
    }

    private static Sprite Striped(params (string Colour, int Rows)[] stripes)
    {
        using var surface = SKSurface.Create(new SKImageInfo(8, stripes.Sum(stripe => stripe.Rows)));
        int top = 0;
        foreach (var (colour, rows) in stripes)
        {
            using var paint = new SKPaint { Color = SKColor.Parse(colour) };
            surface.Canvas.DrawRect(0, top, 8, rows, paint);
            top += rows;
        }

        using var picture = surface.Snapshot();
        using var png = picture.Encode();
        byte[] packed = Sprite.Pack(1000, 440, default, png.AsSpan());
        // The sprite's loader holds only the packed bytes, so the surface and the encoded picture
        // can be disposed on return.
        return new Sprite("stripes", () => packed);
    }

    private static SKBitmap Photographed(Sprite sprite, SpriteFit fit)
    {
        using var game = new HeadlessGame();
        game.Add(new Node("Track").Sized(1000, 440).With(new SpriteView { Sprite = sprite, Fit = fit }));
        using var photograph = game.Photograph(192, 108);
        // The bitmap has pixels of its own and outlives the photograph and the game; the caller
        // disposes it.
        return SKBitmap.FromImage(photograph);
    }

    /// <summary>
    /// Sums the differences of red, green and blue, from 0 to 765, and leaves alpha out.
    /// </summary>
    private static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

    private sealed class Masked(SKImage mask, SKColor colour) : Drawable
    {
        public override void Draw(Painter painter, float alpha) => painter.DrawMask(mask, Node.DrawBox, colour);
    }

    private sealed class Witness : Drawable
    {
        public bool WasDrawn { get; private set; }

        public SKRectI ClipBounds { get; private set; }

        /// <summary>
        /// A later draw overwrites the clip, so the bounds are those of the last one, in pixels of
        /// the photograph.
        /// </summary>
        public override void Draw(Painter painter, float alpha)
        {
            WasDrawn = true;
            ClipBounds = painter.Canvas.DeviceClipBounds;
        }
    }
}

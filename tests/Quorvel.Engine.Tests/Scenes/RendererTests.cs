using Quorvel.Engine.Effects;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Ui;
using Quorvel.Testing.Headless;
using SkiaSharp;

namespace Quorvel.Engine.Tests.Scenes;

public sealed class RendererTests
{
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
        var band = new Node("Band").Sized(width, Canvas.Height / 2).At(0, -Canvas.Height / 4).With(new ShapeView { IsOpaque = isOpaque });
        game.Add(new Node("Scene", stage, new Node("Interface", band).With(new Camera(Camera.Interface))));

        game.Photograph(192, 108).Dispose();

        Assert.True(behind.WasDrawn);
        Assert.Equal(0, behind.ClipBounds.Top);
        Assert.InRange(behind.ClipBounds.Height, drawnRows, drawnRows + 1);
    }

    private sealed class Witness : Drawable
    {
        public bool WasDrawn { get; private set; }

        public SKRectI ClipBounds { get; private set; }

        public override void Draw(Painter painter, float alpha)
        {
            WasDrawn = true;
            ClipBounds = painter.Canvas.DeviceClipBounds;
        }
    }
}

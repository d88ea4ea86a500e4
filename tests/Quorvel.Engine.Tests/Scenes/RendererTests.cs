using Quorvel.Engine.Graphics;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Ui;
using Quorvel.Testing.Headless;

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

    private sealed class Witness : Drawable
    {
        public bool WasDrawn { get; private set; }

        public override void Draw(Painter painter, float alpha) => WasDrawn = true;
    }
}

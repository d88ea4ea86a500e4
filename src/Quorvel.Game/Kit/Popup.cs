using SkiaSharp;

namespace Quorvel.Game.Kit;

/// <summary>The frame that all popups share.</summary>
public static class Popup
{
    public const int TitleHeight = 104;

    /// <summary>How far the middle of the room below the title bar lies below the middle of the window.</summary>
    public const float RoomDrop = (TitleHeight + Space.Large - Space.Margin) / 2f;

    /// <summary>A whole popup: a dimmer and a <see cref="Window"/> that springs open. Name it and add the screen's component.</summary>
    public static Node Frame(string title, string? close, Node content) =>
        new Node("Popup", Panel.Dimmer(), Window(title, close, content).With(new PopIn())).AtDepth(Layer.Popup);

    /// <summary>A window of a size that its screen fixes. The children are placed from the middle of the room below the title bar.</summary>
    public static Node Window(string title, string? close, int width, int height, params IEnumerable<Node> children) =>
        Window(title, close, new Node("Body", children).Sized(width - 2 * Space.Margin, height - TitleHeight - Space.Large - Space.Margin));

    /// <summary>A window around the content's box, with a title bar.</summary>
    /// <param name="title">A key for the label "Title"; empty when the screen writes it.</param>
    /// <param name="close">The name of the close button; null for none.</param>
    public static Node Window(string title, string? close, Node content)
    {
        int width = content.Width + 2 * Space.Margin, height = content.Height + TitleHeight + Space.Large + Space.Margin;
        float barY = (height - TitleHeight) / 2f;
        var plate = new ShapeView { Color = Theme.Panel, Radius = 40, Outline = 8 };
        var bar = new ShapeView { Color = Theme.Rare, BottomColor = Theme.Secondary, Radius = 34, Outline = 8, Lip = 7, HasShine = true };
        var window = Panel.Shape("Window", width, height, plate).With(new HitBox()).Holding(
            Panel.Shape("Rim", width - 12, height - 12, new ShapeView { Color = SKColors.Transparent, Radius = 34, Outline = 4 })
                .Set<ShapeView>(rim => rim.OutlineColor = Theme.Secondary),
            Panel.Shape("TitleBar", width + Space.Large, TitleHeight, bar).At(0, barY + 4),
            Label.Of(title, width - 2 * (close == null ? Space.Margin : TitleHeight), 64, TextSize.Title).Named("Title").At(0, barY + 7),
            content.At(-content.BoxCentre.X, -RoomDrop - content.BoxCentre.Y));
        return close == null ? window : window.Holding(Button.Close(close).At(width / 2f - Space.Medium, barY + Space.Large));
    }
}

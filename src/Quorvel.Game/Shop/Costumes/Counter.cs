using Quorvel.Engine.Text;
using SkiaSharp;

namespace Quorvel.Game.Shop.Costumes;

/// <summary>The look that the three tabs share: a list, and beside it a card that shows off what is chosen.</summary>
internal static class Counter
{
    public const int ListWidth = 736;
    public const int Height = 688;
    public const int Left = Space.Right - CardWidth - Space.Small - ListWidth;
    public const int TextWidth = CardWidth - 2 * Space.Medium;
    public const int ShowcaseY = (Height - ShowcaseHeight) / 2 - Space.Medium;

    /// <summary>Where a card's main button goes.</summary>
    public const int ButtonY = Space.Medium + (Button.Height - Height) / 2;

    private const int CardWidth = 472;
    private const int Y = Page.ContentBottom + Height / 2;
    private const int ShowcaseHeight = 264;

    /// <summary>Dark parts would be lost on the theme's panels.</summary>
    public static readonly SKColor LightGround = new(0xFFD9C8FF);

    public static Node List(string name, params IEnumerable<Node> content) => Panel.Plain(name, ListWidth, Height, content).LeftAt(Left, Y);

    /// <summary>A card with a picture on a lit ground, a title, and a "Hint" that asks for a choice until one is made.</summary>
    public static Node Card(string name, string image, string title, string hint, string hintIcon, params IEnumerable<Node> content) =>
        Panel.Plain(name, CardWidth, Height,
            Showcase(image).At(0, ShowcaseY),
            Label.Named(title, TextWidth, 56, TextSize.Large, color: Theme.Action).At(0, 16),
            new Node(
                "Hint",
                Picture.Icon(hintIcon, 184).At(0, ShowcaseY),
                Label.Of(hint, TextWidth - Space.Large, 300, TextSize.Body + 4).At(0, -136)))
            .Holding(content).RightAt(Space.Right, Y);

    public static Node Showcase(string image)
    {
        var ground = new ShapeView { Color = new SKColor(0xFFFFB3D9), BottomColor = Theme.Rare, Radius = 24, Outline = 5 };
        var light = new Node("Light", Picture.Rays(560, SKColors.White).Faded(0.75f)).Sized(TextWidth - 20, ShowcaseHeight - 12).Clipping();
        return Panel.Shape("Showcase", TextWidth, ShowcaseHeight, ground).Holding(light, Picture.Named(image, "", 232, 232));
    }

    /// <summary>A currency's icon and an amount, as on a button.</summary>
    public static Node Price(string name, string icon, string label, string sprite = "") =>
        Stack.Horizontal(Space.Tiny, Picture.Named(icon, sprite, 56, 56), Label.Named(label, 136, 56, TextSize.Large, TextAlign.Left))
            .Named(name);

    /// <summary>A part's picture on a small light tile.</summary>
    public static Node Thumbnail(string image, int size, string sprite = "") =>
        Panel.Shape("Thumbnail", size, size, new ShapeView { Color = LightGround, Radius = size / 5f, Outline = 4 })
            .Holding(Picture.Named(image, sprite, size * 7 / 8, size * 7 / 8));

    /// <summary>The frame that marks the chosen cell of a list, whose size it takes.</summary>
    public static Node Selection(string name) => Panel.Ring(name, 0, 0, Theme.Action, radius: 30).Hidden();
}

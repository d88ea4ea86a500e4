using Quorvel.Engine.Text;
using SkiaSharp;

namespace Quorvel.Game.Kit;

/// <summary>The plates that things stand on.</summary>
public static class Panel
{
    public const int OutlineWidth = 6;
    public const int HeadingHeight = 104;

    /// <summary>A large, outlined ground for a part of a screen.</summary>
    public static Node Plain(string name, int width, int height, params IEnumerable<Node> children) =>
        Shape(name, width, height, new ShapeView { Color = Theme.Panel, Radius = 32, Outline = OutlineWidth }).Holding(children);

    /// <summary>
    /// A <see cref="Plain"/> panel under a coloured heading. The content's origin is the middle of the room below the heading.
    /// </summary>
    /// <param name="title">A key.</param>
    public static Node Titled(
        string name, string title, string icon, SKColor color, int width, int height, params IEnumerable<Node> content)
    {
        const int iconSize = 104;
        var shade = Theme.Mix(color, Theme.Panel, 0.45f);
        var band = new ShapeView { Color = color, BottomColor = shade, Radius = 32, Outline = OutlineWidth, Lip = 7 };
        return Plain(name, width, height,
            Shape("Heading", width, HeadingHeight, band).At(0, (height - HeadingHeight) / 2f).Holding(
                Picture.Icon(icon, iconSize).LeftAt(Space.Medium - width / 2f, Space.Tiny),
                Label.Of(title, Math.Min(width - 176, 560), 64, TextSize.Large + 4, TextAlign.Left).LeftAt(144 - width / 2f, 4)),
            new Node("Body", content).At(0, -HeadingHeight / 2f));
    }

    /// <summary>A raised tile or row with a lip.</summary>
    public static Node Card(string name, int width, int height, params IEnumerable<Node> children) =>
        Shape(name, width, height, new ShapeView { Color = Theme.Raised, Radius = 24, Outline = 5, Lip = 6 }).Holding(children);

    /// <summary>A dark, sunken ground for a value, a picture or a list.</summary>
    public static Node Well(string name, int width, int height, params IEnumerable<Node> children) =>
        Shape(name, width, height, new ShapeView { Color = Theme.Night, Radius = 20 }).Holding(children);

    /// <summary>A coloured badge with round ends.</summary>
    public static Node Pill(string name, int width, int height, SKColor color, params IEnumerable<Node> children) =>
        Shape(name, width, height, new ShapeView { Color = color, Radius = height / 2f, Outline = 4 }).Holding(children);

    /// <summary>A flat patch of colour: a rule, a cover, a tint.</summary>
    public static Node Patch(string name, int width, int height, SKColor color, float radius = 0) =>
        Shape(name, width, height, new ShapeView { Color = color, Radius = radius });

    /// <summary>An empty frame that marks what is selected.</summary>
    public static Node Ring(string name, int width, int height, SKColor color, float radius = 24) =>
        new Node(name).Sized(width, height)
            .With(new ShapeView { Color = SKColors.Transparent, Radius = radius, Outline = 7, OutlineColor = color });

    /// <summary>Darkens the whole canvas and shields it from touches.</summary>
    public static Node Dimmer(string name = "Dimmer") => Patch(name, Canvas.Width, Canvas.Height, Theme.Dimmer).With(new HitBox());

    /// <summary>Shields the whole canvas from touches, unseen.</summary>
    public static Node Shield(string name = "Shield") => new Node(name).Sized(Canvas.Width, Canvas.Height).With(new HitBox());

    /// <summary>Any shape, outlined in the theme's colour, for a look that the others don't give.</summary>
    public static Node Shape(string name, int width, int height, ShapeView shape)
    {
        shape.OutlineColor = Theme.Outline;
        return new Node(name).Sized(width, height).With(shape);
    }
}

using SkiaSharp;

namespace Quorvel.Game.Kit;

/// <summary>Buttons. Each is a <see cref="PushButton"/> whose looks hang under a child "Face"; its caption is the node "Label".</summary>
public static class Button
{
    public const int Width = 320;
    public const int Height = 96;

    private const int Lip = 9;

    /// <summary>The one main action of a screen.</summary>
    public static Node Primary(string name, string label, int width = Width, int height = Height, string? icon = null) =>
        Coloured(name, Theme.Action, label, width, height, icon);

    public static Node Secondary(string name, string label, int width = Width, int height = Height, string? icon = null) =>
        Coloured(name, Theme.Secondary, label, width, height, icon);

    public static Node Danger(string name, string label, int width = Width, int height = Height, string? icon = null) =>
        Coloured(name, Theme.Loss, label, width, height, icon);

    /// <param name="label">A key; empty when the screen writes the caption, such as a price.</param>
    /// <param name="icon">A sprite left of the caption, in a node "Icon".</param>
    public static Node Coloured(string name, SKColor color, string label, int width = Width, int height = Height, string? icon = null)
    {
        int iconSize = icon == null ? 0 : height * 6 / 10;
        int padding = Math.Min(Space.Medium, height / 4);
        int size = height >= 120 ? TextSize.Title : height >= 88 ? TextSize.Large : height >= 68 ? TextSize.Body : TextSize.Small;
        var caption = Label.Of(label, width - 2 * padding - iconSize, height - Lip - Space.Small, size).At(iconSize / 2f, 0);
        return icon == null
            ? Plate(name, color, width, height, caption)
            : Plate(name, color, width, height, Picture.Named("Icon", icon, iconSize, iconSize).At(padding - (width - iconSize) / 2f, 0), caption);
    }

    public static Node Icon(string name, string sprite, int size = 88, SKColor? color = null) =>
        Plate(name, color ?? Theme.Secondary, size, size, Picture.Named("Icon", sprite, size * 64 / 100, size * 64 / 100));

    /// <summary>Escape clicks it too.</summary>
    public static Node Close(string name) => Icon(name, "icon_close", color: Theme.Loss).OnKey(Key.Escape);

    /// <summary>Escape clicks it too.</summary>
    public static Node Back(string name) => Icon(name, "icon_back").OnKey(Key.Escape);

    /// <summary>A button's plate with any content.</summary>
    public static Node Plate(string name, SKColor color, int width, int height, params IEnumerable<Node> content)
    {
        var plate = new ShapeView { Color = color, Radius = Math.Min(28, height * 0.3f), Outline = 5, Lip = Lip, HasShine = true };
        var face = Panel.Shape("Face", width, height, plate).Holding(new Node("Content", content).At(0, Lip / 2f));
        return WithFace(name, face, new PushButton());
    }

    /// <summary>Makes any content, such as a card or a picture, answer like a button.</summary>
    public static Node Area(string name, int width, int height, params IEnumerable<Node> content) =>
        WithFace(name, new Node("Face", content).Sized(width, height), new PushButton());

    public static Node OnKey(this Node button, Key key) => button.Set<HitBox>(box => box.Shortcut = key);

    /// <summary>Adds a click handler to the named button below a node.</summary>
    public static HitBox OnClick(this Node screen, string button, Action handler)
    {
        var box = screen.Find<HitBox>(button);
        box.Clicked += handler;
        return box;
    }

    internal static Node WithFace(string name, Node face, PushButton button) =>
        new Node(name, face).Sized(face.Width, face.Height).With(button).With(new ButtonLook());
}

using Quorvel.Engine.Text;

namespace Quorvel.Game.Kit;

/// <summary>Things that the player sets: <see cref="TextField"/>s and <see cref="Toggle"/>s.</summary>
public static class Field
{
    /// <param name="hint">The key of what it says while it is empty.</param>
    public static Node Text(string name, string hint, int width = 720, int height = 88, int maxLength = 200, bool isSecret = false)
    {
        int inner = width - 2 * Space.Medium, innerHeight = height - Space.Large;
        return new Node(name).Sized(width, height)
            .With(new ShapeView { Color = Theme.Night, Radius = 20, Outline = 4, OutlineColor = Theme.Secondary })
            .With(new TextField { MaxLength = maxLength, IsSecret = isSecret })
            .Holding(
                Label.Of(hint, inner, innerHeight, TextSize.Body, TextAlign.Left, Theme.QuietText).Named("Hint").Faded(0.7f),
                Label.PlayerText("Value", inner, innerHeight, TextSize.Body + 4, TextAlign.Left),
                Panel.Patch("Caret", 4, 44, Theme.Action).Hidden());
    }

    /// <summary>A tick box with a caption; the whole row can be clicked.</summary>
    public static Node Check(string name, string label, int width, int height = 64)
    {
        const int boxSize = 56;
        var box = Panel.Shape("Box", boxSize, boxSize, new ShapeView { Color = Theme.Raised, Radius = 14, Outline = 5 })
            .Holding(Picture.Named("On", "icon_check", boxSize, boxSize).At(3, 3));
        var row = Stack.Horizontal(Space.Small, box, Label.Of(label, width - boxSize - Space.Small, height, align: TextAlign.Left));
        return Button.WithFace(name, row.Named("Face"), new Toggle());
    }

    /// <summary>An on/off slider whose "Checkmark" is its on look and "Background" its off look; its owner draws it.</summary>
    public static Node Switch(string name)
    {
        const int width = 128, height = 64;
        var face = Stack.Overlay(Position("Background", Theme.Night, -1), Position("Checkmark", Theme.Gain, 1).Hidden());
        return Button.WithFace(name, face.Named("Face"), new Toggle());

        static Node Position(string name, SkiaSharp.SKColor track, int side) => Panel.Pill(name, width, height, track,
            Panel.Shape("Knob", height, height, new ShapeView { Color = side > 0 ? Theme.Text : Theme.QuietText, Radius = height, Outline = 5 })
                .At(side * (width - height) / 2f, 0));
    }
}

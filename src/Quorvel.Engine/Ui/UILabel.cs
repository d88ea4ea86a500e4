using Quorvel.Engine.Graphics;
using Quorvel.Engine.Text;
using SkiaSharp;

namespace Quorvel.Engine.Ui;

/// <summary>Text in a node's box. It wraps when the box is high enough for more lines, and otherwise shrinks.</summary>
public sealed class UILabel : Drawable
{
    /// <summary>A rounded stroke this wide, as a share of the font size, turns a plain bold face into a chunky one.</summary>
    private const float Fattening = 0.035f;

    private TextLayout? layout;
    private List<TextPiece>? pieces;

    public string Text { get; set => field = value ?? ""; } = "";

    public float FontSize { get; set; } = 32;

    /// <summary>Null for the font of the game's current language.</summary>
    public Font? Font { get; set; }

    public SKColor Color { get; set; } = SKColors.White;

    public TextAlign Align { get; set; }

    /// <summary>Off for anything that a player wrote.</summary>
    public bool HasMarkup { get; set; } = true;

    public SKColor OutlineColor { get; set; } = SKColors.Black;

    /// <summary>As a share of the font size; 0 for none.</summary>
    public float Outline { get; set; }

    /// <summary>The text as the player reads it.</summary>
    public string PlainText => StyledText.Parse(Text, HasMarkup).Plain;

    /// <summary>Shaped when first needed, and again only when the text, font or box has changed.</summary>
    public TextLayout Layout
    {
        get
        {
            var fonts = FontLibrary.OfThisGame;
            var request = new TextRequest(Text, HasMarkup, Font ?? fonts.Default, FontSize, Node.Width, Node.Height, Align);
            if (layout?.Request != request)
            {
                ReleasePieces();
                layout = new TextLayout(request, fonts);
            }

            return layout;
        }
    }

    protected internal override bool StaysInBox => true;

    /// <summary>Makes the node as high as the text needs at its full size.</summary>
    public void FitHeight()
    {
        Node.Height = short.MaxValue;
        Node.Height = (int)MathF.Ceiling(Layout.Height);
    }

    public override void Draw(Painter painter, float alpha)
    {
        if (Text.Length == 0)
            return;

        float size = Layout.Size;
        pieces ??= Layout.BuildPieces();
        var box = Node.DrawBox;
        if (Outline > 0)
        {
            // The outline hangs a little low, like the lip of a button. It fades faster than the letters, or it would muddy them.
            var paint = painter.FillAndStroke(Fade(OutlineColor, alpha * alpha), size * (2 * Outline + Fattening));
            foreach (var piece in pieces)
                painter.Canvas.DrawText(piece.Blob, box.Left, box.Top + size * Outline * 0.35f, paint);
        }

        foreach (var piece in pieces)
        {
            var color = Fade(piece.Color?.WithAlpha(Color.Alpha) ?? Color, alpha);
            var paint = piece.IsAlphabetic ? painter.FillAndStroke(color, size * Fattening) : painter.Fill(color);
            painter.Canvas.DrawText(piece.Blob, box.Left, box.Top, paint);
        }
    }

    protected internal override void OnDestroy() => ReleasePieces();

    private void ReleasePieces()
    {
        pieces?.ForEach(piece => piece.Blob.Dispose());
        pieces = null;
    }
}

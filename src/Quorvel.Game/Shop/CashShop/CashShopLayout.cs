using Quorvel.Engine.Text;
using Quorvel.Game.Shop.LuckyBoxes;
using SkiaSharp;

namespace Quorvel.Game.Shop.CashShop;

/// <summary>
/// The strip of the cash shop. Cells stand a fixed pitch apart, whatever their kind, and sections a fixed gap further; the packs
/// fill two rows beside the taller packages and boxes.
/// </summary>
internal static class CashShopLayout
{
    public const int Pitch = 460;
    public const int SectionGap = 50;
    public const int UpperRow = 174;
    public const int LowerRow = -180;

    /// <summary>A package or box fills its pitch but for a narrow gap.</summary>
    public const int CellWidth = Pitch - 20;

    /// <summary>A pack's card, in the shape of the DIA pack's ground; its row leaves it a narrow gap.</summary>
    public const int PackWidth = 280;
    public const int ShortCell = 350;

    /// <summary>A package or box reaches from the top of the upper row of packs to the bottom of the lower.</summary>
    public const int TallCell = 2 * (UpperRow + ShortCell / 2);

    /// <summary>The first cell's place, left of the middle of the screen.</summary>
    public static readonly Vector2 StartPos = new(-570, 0);

    private const int HeadingHeight = 60;
    private const int HeadingY = UpperRow + ShortCell / 2 + Space.Tiny + HeadingHeight / 2;

    /// <summary>The cells' middle row lies a little below the middle of the view, to leave the headings room above them.</summary>
    private const int StripY = -28;

    public static Node Build() => Page.Frame("BTN_Lobby_Shop", "ShopExitButton", Backdrop.Rooftop("ShopBg_Ani"),
        Cells.Scroller("ShopScrollView", Canvas.Width, Page.ContentHeight, isHorizontal: true, new Node("Strip",
            new Node("ShopCells",
                Heading("Packages", "CashShop_Packages", "icon_gift", Theme.Opponent),
                Heading("Boxes", "CashShop_Boxes", "Box_Star", Theme.Rare),
                Heading("DiaPacks", "Item_Dia", "diamond_", ShopCellLayout.DiaBlue),
                Heading("DrazzPacks", "Item_Drazz", "drazz_chip", ShopCellLayout.DrazzOrange))
                .At(Canvas.Width / 2f, StripY - Page.ContentHeight / 2f)))
            .At(0, Page.ContentY),
        Node.Template(ShopCellLayout.Package),
        Node.Template(BoxCellLayout.Build),
        Node.Template(ShopCellLayout.Pack)).With(new UICashShopPopup());

    /// <summary>Lays a section's heading over its cells, or hides it when the section has none.</summary>
    public static void SpanHeading(Node heading, IReadOnlyList<Node> cells)
    {
        heading.Active = cells.Count > 0;
        if (cells.Count == 0)
            return;

        float left = cells.Min(cell => cell.X - cell.Width / 2f), right = cells.Max(cell => cell.X + cell.Width / 2f);
        heading.At((left + right) / 2, HeadingY).Width = (int)(right - left);
        heading.Find("Title").Width = heading.Width - 96;
        heading.Find("Icon").X = Space.Margin - heading.Width / 2f;
        heading.Find("Title").X = 88 - heading.Width / 2f;
    }

    /// <summary>Makes the strip as long as its cells reach, so that the last one can be scrolled into view.</summary>
    public static void FitStrip(Node strip, IEnumerable<Node> cells)
    {
        float right = cells.Select(cell => cell.X + cell.Width / 2f).DefaultIfEmpty(StartPos.X).Max();
        strip.Sized((int)(Canvas.Width / 2f + right + Space.Margin), Page.ContentHeight);
    }

    private static Node Heading(string name, string title, string icon, SKColor color)
    {
        var bar = new ShapeView { Color = color, BottomColor = Theme.Mix(color, Theme.Night, 0.35f), Radius = 20, Outline = 5 };
        return Panel.Shape(name, CellWidth, HeadingHeight, bar).Holding(
            Picture.Icon(icon, 56).Named("Icon"),
            Label.Of(title, CellWidth - 96, 48, TextSize.Body + 4, TextAlign.Left).Named("Title").Pivoted(0, 0.5f));
    }
}

using Quorvel.Engine.Text;
using Quorvel.Game.Shop.LuckyBoxes;
using SkiaSharp;

namespace Quorvel.Game.Shop.CashShop;

internal static class CashShopLayout
{
    public const int TallCell = 2 * ShortCell + Gap;
    public const int ShortCell = 336;

    private const int Gap = Space.Small;
    private const int HeadingHeight = 60;
    private const int SectionGap = Space.Margin;

    public static Node Build() => Page.Frame("BTN_Lobby_Shop", "ShopExitButton", Backdrop.Rooftop("ShopBg_Ani"),
        Cells.Scroller("ShopScrollView", Canvas.Width, Page.ContentHeight, isHorizontal: true, new Node("Sections",
            Section("Packages", "CashShop_Packages", "icon_gift", Theme.Opponent, ShopCellLayout.PackageWidth, TallCell),
            Section("Boxes", "CashShop_Boxes", "Box_Star", Theme.Rare, BoxCellLayout.Width, TallCell),
            Section("DiaPacks", "Item_Dia", "diamond_", ShopCellLayout.DiaBlue, ShopCellLayout.PackWidth, ShortCell),
            Section("DrazzPacks", "Item_Drazz", "drazz_chip", ShopCellLayout.DrazzOrange, ShopCellLayout.PackWidth, ShortCell)))
            .At(0, Page.ContentY),
        Node.Template(ShopCellLayout.Package),
        Node.Template(BoxCellLayout.Build),
        Node.Template(ShopCellLayout.Pack)).With(new UICashShopPopup());

    /// <summary>Puts the sections side by side, each heading as wide as its cells.</summary>
    public static void LineUp(Node sections)
    {
        int left = Space.Margin - Gap / 2;
        foreach (var section in sections.Children.Where(section => section.Active))
        {
            int width = section.Find("Cells").Width;
            section.X = left;
            section.Find("Heading").Width = width - Gap;
            left += width + SectionGap - Gap;
        }

        sections.Sized(left + Gap / 2, Page.ContentHeight - Space.Medium);
    }

    private static Node Section(string name, string title, string icon, SKColor color, int cellWidth, int cellHeight)
    {
        var bar = new ShapeView { Color = color, BottomColor = Theme.Mix(color, Theme.Night, 0.35f), Radius = 20, Outline = 5 };
        var heading = Panel.Shape("Heading", cellWidth, HeadingHeight, bar).Pivoted(0, 0.5f).Holding(
            Picture.Icon(icon, 56).At(Space.Margin, 0),
            Label.Of(title, cellWidth - 96, 48, TextSize.Body + 4, TextAlign.Left).LeftAt(88, 0));
        return new Node(name,
            heading.At(Gap / 2f, -HeadingHeight / 2f),
            Cells.Grid("Cells", cellWidth + Gap, cellHeight + Gap).Pivoted(0, 1).At(0, -HeadingHeight));
    }
}

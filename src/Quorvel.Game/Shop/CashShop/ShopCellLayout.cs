/*
 * Builds the node trees of two cash shop cells, the small pack and the tall package. The popup
 * finds them by root name, copies them, and hands each copy's CashShopItem the row to show, so
 * pictures start without a sprite. Components reach the children by name, so a name changed here
 * must change in the code that looks it up.
 */
using Quorvel.Engine.Text;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.Shop.Goods;
using SkiaSharp;

namespace Quorvel.Game.Shop.CashShop;

internal static class ShopCellLayout
{
    private const int PackWidth = CashShopLayout.PackWidth;
    private const int PackageWidth = CashShopLayout.CellWidth;

    /// <summary>
    /// SKColor reads the number as alpha, red, green, blue, so the leading FF makes the colour
    /// opaque.
    /// </summary>
    public static readonly SKColor DiaBlue = new(0xFF2C8FE0);
    public static readonly SKColor DrazzOrange = new(0xFFFF9F2D);

    /// <summary>The package's info button sits in its top right corner, and lower down beside a "hot" badge.</summary>
    public static readonly Vector2 InfoButtonPlace = new(172.3f, 305.2f);
    public static readonly Vector2 InfoButtonBesideHot = new(143, 232);

    private const int PackPriceWidth = PackWidth - Space.Margin;

    private const int PackageHeight = CashShopLayout.TallCell;
    private const int PackageInner = PackageWidth - Space.Margin;

    /// <summary>Leaves the info button room at the title's right.</summary>
    private const int PackageTitleWidth = PackageInner - 96;

    /// <summary>
    /// The CashShopItem must sit on the root, because the popup requires it on the copied cell
    /// itself.
    /// </summary>
    public static Node Pack() => Button.Area("ShopItem", PackWidth, CashShopLayout.ShortCell,
        CardParts.Base(PackWidth, CashShopLayout.ShortCell, DrazzOrange, new SKColor(0xFFB0306A)),
        CardParts.Halo(240).At(0, 16),
        Picture.Named("ItemImage", "", 184, 184).At(0, 16),
        Label.Named("ItemTitle", PackWidth - 40, 44).At(0, 132),
        Price(PackPriceWidth, 72, TextSize.Body + 4).At(0, -114),
        Sale().At(80, -44),
        CardParts.Badge("ItemOnePlus", "Badge_OnePlus", 88).At(-96, 68),
        CardParts.Badge("ItemHot", "Badge_Hot", 88).At(96, 68),
        CardParts.Badge("ItemNew", "Badge_New", 88).At(-96, -28)).With(new CashShopItem());

    /// <summary>
    /// The title's centre works out at -48 whatever the cell's width: its left edge meets the inner
    /// left edge, and the 96 it gives up all falls on the right, under the info button. The
    /// contents panel is 552 high around y 60, so it ends at -216, just above the price plate's top
    /// at -268 + 44 = -224. Line and Preview are templates, to be copied for the goods.
    /// </summary>
    public static Node Package() => Button.Area("PackageItem", PackageWidth, PackageHeight,
        CardParts.Base(PackageWidth, PackageHeight, Theme.Opponent, Theme.Secondary),
        CardParts.Halo(PackageWidth - Space.Large, turns: true).At(0, 104),
        Picture.Named("ItemImage", "", 312, 312).At(0, 96),
        Label.Named("ItemTitle", PackageTitleWidth, 64, TextSize.Body + 6).At(PackageTitleWidth / 2f - PackageInner / 2f, 300),
        CardParts.Inset("Contents", PackageInner, 136, Cells.Grid("PackagePreview", 100, 128)).At(0, -136),
        Price(PackageInner, 88, TextSize.Title - 4).At(0, -268),
        Sale().At(144, 24),
        CardParts.Badge("ItemNew", "Badge_New", 112).At(-160, 184),
        CardParts.Badge("ItemHot", "Badge_Hot", 112).At(-160, 88),
        CardParts.Badge("ItemOnePlus", "Badge_OnePlus", 112).At(160, 96),
        Panel.Pill("TimeLeft", 256, 56, Theme.Loss,
                Picture.Icon("icon_clock", 72).At(-112, 0),
                Label.Named("TimeLeftLabel", 184, 44).At(16, 0))
            .At(0, -36).Hidden(),
        Button.Icon("PackageInfoButton", "icon_info", 72).At(InfoButtonPlace.X, InfoButtonPlace.Y),
        ContentsPanel(),
        Node.Template(Line),
        Node.Template(Preview)).With(new PackageContents()).With(new CashShopItem());

    /// <summary>
    /// The two forms of the price share one plate and both start hidden, so whatever fills the cell
    /// has to switch on the one that applies.
    /// </summary>
    private static Node Price(int width, int height, int size) => CardParts.PricePlate(width, height, Theme.Action,
        Label.Named("CashPrice", width - Space.Large, height - Space.Medium, size).Hidden(),
        CardParts.Amount("DiamondPrice", "DiamondMark", 176, size).Hidden());

    private static Node Sale() =>
        Panel.Pill("ItemSale", 112, 48, Theme.Rare, Label.Named("ItemSaleLabel", 96, 40, TextSize.Small + 2)).Rotated(8).Hidden();

    /// <summary>Covers the cell down to its price.</summary>
    private static Node ContentsPanel() => Panel.Plain("PackagesInfo", PackageWidth - Space.Small, 552,
        Label.Of("CashShop_Contents", 304, 56, TextSize.Large, TextAlign.Left).At(-40, 224),
        Button.Icon("PackageInfoExit", "icon_close", 72, Theme.Loss).At(164, 224),
        new Node("PackageLines").At(LineStart.X, LineStart.Y))
        .With(new HitBox()).With(new PopIn()).At(0, 60).Hidden();

    /// <summary>Each line a little left of the one above, so that the list leans with the cell's art.</summary>
    public static readonly Vector2 LineStep = new(-5, -90);

    /// <summary>
    /// Measured from the centre of the contents panel, not of the cell; the panel itself stands 60
    /// higher than the cell's centre.
    /// </summary>
    private static readonly Vector2 LineStart = new(8, 120);

    /// <summary>
    /// At 84 high against a LineStep of 90, neighbouring lines keep a gap of 6. Raise the step
    /// along with the height, or they overlap.
    /// </summary>
    private static Node Line() => Panel.Card("PackageInfoItem", PackageInner - Space.Margin, 84,
        Picture.Named("ItemIcon", "", 72, 72).At(-136, 2),
        Label.Named("ItemName", 260, 36, TextSize.Small + 2, TextAlign.Left).At(40, 18),
        Label.Named("ItemCount", 260, 36, TextSize.Body, TextAlign.Left, Theme.Action).At(40, -16)).With(new ItemSlot());

    /// <summary>
    /// Its size repeats the 100 by 128 pitch of the PackagePreview grid, so the two change
    /// together. The icon ends at 18 - 40 = -22 and the count begins at -42 + 18 = -24, which
    /// leaves them just clear of each other.
    /// </summary>
    private static Node Preview() => new Node("PackagePreviewItem",
        Picture.Named("ItemIcon", "", 80, 80).At(0, 18),
        Label.Named("ItemCount", 100, 36, TextSize.Small).At(0, -42)).Sized(100, 128).With(new ItemSlot());
}

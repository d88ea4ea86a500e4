/*
 * Builds the cell of a lucky box as one clickable area, with its picture, title, contents, price
 * plate, badges and a cover for the whole cell, and attaches the LuckyboxItem component to it. The
 * price, the badges and the cover start hidden and have to be switched on for the box being shown.
 */
using Quorvel.Engine.Text;
using Quorvel.Game.Shop.CashShop;
using Quorvel.Game.Shop.Goods;

namespace Quorvel.Game.Shop.LuckyBoxes;

internal static class BoxCellLayout
{
    /// <summary>
    /// Both measures come from the cash shop's layout, so a change there resizes this cell too.
    /// </summary>
    private const int Width = CashShopLayout.CellWidth;

    private const int Height = CashShopLayout.TallCell;
    private const int Inner = Width - Space.Margin;

    /// <summary>
    /// The price and the free label share one plate. The Tomorrow pill has the plate's size and
    /// position, so the cover puts it right over the price.
    /// </summary>
    public static Node Build() => Button.Area("LuckyboxDiaItem", Width, Height,
        CardParts.Base(Width, Height, Theme.Rare, Theme.Raised),
        CardParts.Halo(Width - Space.Small, turns: true).At(0, 96),
        Picture.Named("LuckyboxImage", "", 280, 280).At(0, 96),
        Label.Named("LuckyboxTitle", Inner, 88, TextSize.Large).At(0, 280),
        CardParts.Inset("Contents", Inner, 136, Stack.Vertical(0, Line("icon_gift", "PrizeCount"), Line("icon_costume", "CostumeCount")))
            .At(0, -136),
        CardParts.PricePlate(Inner, 88, Theme.Action,
            CardParts.Amount("LuckyboxPrice", "LuckyboxPriceMark", 200, TextSize.Large).Hidden(),
            Label.Named("FreePrice", Inner - Space.Large, 56, TextSize.Large)).At(0, -268),
        CardParts.Badge("LuckyboxNew", "Badge_New", 104).At(-112, 192),
        CardParts.Badge("ItemHot", "Badge_Hot", 104).At(112, 192),
        Panel.Patch("ItemDisableCover", Width, Height, Theme.Dimmer, radius: 28).Hidden().Holding(
            Picture.Icon("Stamp_done", 192).At(0, 96),
            Panel.Pill("Tomorrow", Inner, 88, Theme.Raised, Label.Of("LuckyBox_Tomorrow", Inner - Space.Margin, 72, TextSize.Small + 2))
                .At(0, -268)))
        .With(new LuckyboxItem());

    /// <summary>
    /// The label gives up 88 of the inner width: 56 for the icon, and 32 for the gap and some
    /// slack.
    /// </summary>
    private static Node Line(string icon, string label) =>
        Stack.Horizontal(Space.Tiny, Picture.Icon(icon, 56), Label.Named(label, Inner - 88, 60, TextSize.Small + 2, TextAlign.Left));
}

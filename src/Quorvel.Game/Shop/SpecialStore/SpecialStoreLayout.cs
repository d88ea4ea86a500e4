/*
 * Builds the special store's page: a heading, a grid for the offers, a hidden notice for an empty
 * store and the template of one offer. UISpecialStore sits on the page and SpecialPriceItem on
 * each offer, where it fills the labels, prices and picture by the node names given here.
 */
using Quorvel.Game.Shop.Goods;

namespace Quorvel.Game.Shop.SpecialStore;

internal static class SpecialStoreLayout
{
    private const int Width = 344;
    private const int Height = 664;
    /// <summary>
    /// The width shared by the title, both price plates and the bought label.
    /// </summary>
    private const int Inner = Width - Space.Margin;

    public static Node Build() => Page.Frame("SpecialStore_Title", "SpecialStoreExit", Backdrop.Rooftop("ShopBg_Ani"),
        Panel.Pill("Heading", 1280, 64, Theme.Secondary,
            Picture.Icon("icon_clock", 88).At(-608, 0),
            Label.Of("SpecialStore_Hint", 1104, 56)).At(0, Page.ContentTop - 32),
        Cells.Grid("StoreItemGrid", Width + Space.Medium, Height).At(0, Page.ContentY - 40),
        Panel.Plain("NoOffers", 1040, 240, Stack.Horizontal(Space.Large,
            Picture.Icon("icon_shop", 160),
            Label.Of("SpecialStore_Empty", 720, 176, TextSize.Large))).Hidden(),
        Node.Template(Offer)).With(new UISpecialStore());

    /// <summary>
    /// The whole cell is the button, since SpecialPriceItem listens to the HitBox on its root. Both
    /// pictures start hidden because an offer is either a skill or a costume. ItemPurchased comes
    /// last and has the cell's full size, so that it covers everything else once the offer is
    /// bought.
    /// </summary>
    private static Node Offer() => Button.Area("DiscountItem", Width, Height,
        CardParts.Base(Width, Height, Theme.Secondary, Theme.Raised),
        Label.Named("ItemTitle", Inner, 96, TextSize.Body + 4).At(0, 260),
        CardParts.Halo(Width - Space.Small, turns: true).At(0, 48),
        Picture.Named("SkillImage", "", 232, 232).At(0, 48).Hidden(),
        Picture.Named("CostumeImage", "", 248, 248).At(0, 48).Hidden(),
        Panel.Pill("Amount", 128, 56, Theme.Night,
            Label.Named("Times", 32, 44, color: Theme.Action).Reading("x").At(-32, 0),
            Label.Named("ItemAmount", 64, 48, TextSize.Large).At(16, 0)).At(0, -96),
        Panel.Pill("Discount", 136, 72, Theme.Loss, Label.Named("ItemDiscountLabel", 112, 56, TextSize.Large + 4)).Rotated(-10).At(92, 168),
        CardParts.Inset("OldPrice", Inner, 56,
            CardParts.Amount("ItemOriginalPrice", "ItemOriginalMoney", 168, TextSize.Body),
            Panel.Patch("Strike", 136, 4, Theme.Loss, radius: 2).Rotated(10).At(20, 0)).At(0, -168),
        CardParts.PricePlate(Inner, 88, Theme.Action, CardParts.Amount("ItemDiscountPrice", "ItemDiscountMoney", 200, TextSize.Large))
            .At(0, -256),
        Panel.Patch("ItemPurchased", Width, Height, Theme.Dimmer, radius: 28).Hidden().Holding(
            Picture.Icon("Stamp_done", 192).At(0, 48),
            Panel.Pill("Bought", Inner, 88, Theme.Raised, Label.Of("SpecialStore_Bought", Inner - Space.Margin, 64, TextSize.Large))
                .At(0, -256)))
        .With(new SpecialPriceItem());
}

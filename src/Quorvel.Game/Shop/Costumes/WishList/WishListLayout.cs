/*
 * Builds the node tree of the wish list: a scrolling well of rows, the two totals, and the buttons
 * to cancel or to buy all. WishListPopup and WishItem look their nodes up by the names given here,
 * so a name has to change on both sides at once.
 */
using Quorvel.Engine.Text;

namespace Quorvel.Game.Shop.Costumes.WishList;

internal static class WishListLayout
{
    private const int RowWidth = 920;
    private const int RowHeight = 112;
    private const int ListHeight = 520;

    /// <summary>
    /// The row is only a template; the popup copies it into the grid once for each wish.
    /// </summary>
    public static Node Build() => Popup.Frame(title: "Costume_WishList", close: null, Stack.Vertical(Space.Medium,
        Panel.Well("Wishes", RowWidth + 56, ListHeight + Space.Medium,
            Cells.Vertical("wishListScrollPage", "wishListGrid", ListHeight, RowWidth + Space.Tiny, RowHeight + Space.Tiny).At(6, 0),
            Node.Template(Row)),
        Stack.Horizontal(Space.Medium,
            Label.Of("Costume_Total", 240, 64, TextSize.Large, TextAlign.Right, Theme.QuietText),
            Total("totalDrazzLabel", "drazz_chip"),
            Total("totalDiaLabel", "diamond_")),
        Stack.Horizontal(Space.Large,
            Button.Secondary("cancelBt", "Common_Cancel").OnKey(Key.Escape),
            Button.Primary("purchaseBt", "Costume_BuyAll", width: 400))))
        .With(new WishListPopup());

    private static Node Total(string label, string currency) => Panel.Pill("Total", 304, 72, Theme.Night,
        Picture.Icon(currency, 80).At(-120, 2),
        Label.Named(label, 208, 56, TextSize.Large, color: Theme.Action).At(28, 0));

    /// <summary>
    /// The card is smaller than its grid cell by Space.Tiny each way, which keeps neighbouring rows
    /// apart.
    /// </summary>
    private static Node Row() => Panel.Card("wishItem", RowWidth, RowHeight, Stack.Horizontal(Space.Small,
        Counter.Thumbnail("itemImg", 92),
        Label.Named("itemName", 472, 56, TextSize.Body + 4, TextAlign.Left),
        Counter.Price("Price", "costTypeImg", "costLabel"),
        Button.Icon("deleteBt", "icon_trash", 76, Theme.Loss)).At(0, 3))
        .With(new WishItem());
}

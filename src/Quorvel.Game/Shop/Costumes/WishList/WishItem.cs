/*
 * Fills one copied row of the wish list with a part's picture, title and price, and passes the
 * part and the row's own node to the popup's callback when delete is pressed.
 */
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.Shop.Costumes.Rules;

namespace Quorvel.Game.Shop.Costumes.WishList;

/// <summary>A row of the wish list.</summary>
internal sealed class WishItem : Component
{
    public void Intialize(CostumeData part, Action<CostumeData, Node> delete)
    {
        Node.Name = part.Costume_Value ?? "";
        Node.ShowPart("itemImg", part);
        Node.Find("itemName").Reading(Localization.Get(part.Language_Title));
        Node.ShowPrice("costTypeImg", "costLabel", FittingRoom.PriceOf(part));
        Node.OnClick("deleteBt", () => delete(part, Node));
    }
}

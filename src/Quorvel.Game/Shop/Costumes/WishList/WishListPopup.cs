/*
 * Lists the wishes whenever the popup is enabled, lets the player strike single ones, and buys the
 * rest in one change. Totals are worked out from the fitting room at each reading, so rows, labels
 * and the amount paid follow the same wish list. A purchase goes from Offer to Buy, which Checkout
 * gets as a callback.
 */
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.Costumes.Rules;
using Quorvel.Game.Shop.Payment;

namespace Quorvel.Game.Shop.Costumes.WishList;

/// <summary>Sells all that is being tried on at once. Closing it ends the try-on, bought or not.</summary>
internal sealed class WishListPopup : Component
{
    private UIMCShopPopup Shop => Node.GetAbove<UIMCShopPopup>()!;

    private FittingRoom Room => Shop.ShopCostume;

    private Price Dia => Room.Total(MoneyEnum.DIA);

    private Price Drazz => Room.Total(MoneyEnum.DRAZZ);

    /// <summary>The total that the player is told of when money is short: DIA before Drazz.</summary>
    private Price Obstacle => Dia.IsAffordable ? Drazz : Dia;

    protected override void OnCreate()
    {
        Node.OnClick("purchaseBt", Offer);
        Node.OnClick("cancelBt", () =>
        {
            SoundManager.Instance.CloseSFX();
            CloseWishListPopup();
        });
    }

    /// <summary>
    /// The popup is hidden rather than destroyed on closing, so rows from the last opening are
    /// cleared first; otherwise they would be listed twice.
    /// </summary>
    protected override void OnEnable()
    {
        var grid = Node.Find("wishListGrid");
        grid.DestroyChildren();
        foreach (var part in Room.Wishes)
            Node.Find("wishItem").Copy(grid).Require<WishItem>().Intialize(part, OnClickDeleteWishList);

        ShowTotals();
    }

    private void ShowTotals()
    {
        Node.Find("totalDiaLabel").Reading(Dia.ToString());
        Node.Find("totalDrazzLabel").Reading(Drazz.ToString());
        ResetWishListPosition();
    }

    private void ResetWishListPosition() => Node.Find<ScrollView>("wishListScrollPage").ResetPosition();

    /// <summary>
    /// The wish is struck before the totals are shown, because they are summed from what is left.
    /// Striking the last one closes the popup, which also takes the part off the character.
    /// </summary>
    private void OnClickDeleteWishList(CostumeData part, Node row)
    {
        Room.Strike(part);
        row.Destroy();
        ShowTotals();
        if (Room.Wishes.Count == 0)
            CloseWishListPopup();
    }

    private void CloseWishListPopup()
    {
        Shop.EndTryOn();
        Node.Active = false;
    }

    private void Offer()
    {
        if (Checkout.IsBusy)
            return;

        SoundManager.Instance.OpenSFX();
        // With totals of 30 DIA and 700 Drazz and enough DIA in hand, Obstacle is the 700 Drazz,
        // whether or not that can be paid.
        Checkout.Offer(Obstacle, shortageTitle: "Buy", Localization.Get("shop_basket2"), title: "System_Message288", Buy);
    }

    /// <summary>Both prices and every part go in one write. If it fails, the list stays open for another try.</summary>
    private void Buy()
    {
        if (!IsRunning)
            return;

        var change = Dia.Pay().Pay(Drazz.Money, Drazz.Amount);
        foreach (var part in Room.Wishes)
            change.AddCostume(part.Costume_Key ?? "", part.Costume_Value ?? "", 1);

        if (!Checkout.Conclude(change.Commit(), Obstacle, shortageTitle: "Buy"))
            return;

        // Closing empties the wish list, so it has to wait until the change has been built from it
        // and concluded.
        SoundManager.Instance.Play("FX_Get_Item");
        CloseWishListPopup();
        Shop.Cheer();
        Tell.Toast("Costume_Bought");
    }
}

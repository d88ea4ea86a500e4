using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.Payment;

namespace Quorvel.Game.Shop.CashShop;

/// <summary>Hands over a row of the cash shop. Its goods, its price and the offers that it uses up are one write.</summary>
internal static class ShopDelivery
{
    private const string AlbumOfferType = "PACKAGE_ALBUMOPEN_";

    /// <param name="payment">The price, or the note of the store's receipt.</param>
    /// <returns>False when nothing has changed; the player has then been told why.</returns>
    public static bool Deliver(LOGTABLE logType, CashShopData row, PlayerChange payment, bool isDoubled)
    {
        int copies = isDoubled ? 2 : 1;
        double diaBefore = UserData.Instance.inventory.dia;
        payment.Counting(counters => Record(row, counters, isDoubled));
        var result = Handover.GrantAndShow(payment, [new Item(row, copies)], "CashShop");

        // A price in DIA is logged where it is paid.
        if (result == ChangeResult.Saved && logType == LOGTABLE.INAPP)
            CommonManager.Instance.InsertLog(logType, CalculationOperator.PLUS, row.CashShop_GetItem_Value * copies, diaBefore, ["INAPP"]);
        return Checkout.Conclude(result, Price.Of(row.CostType ?? "", row.CostValue), "BTN_Lobby_Shop");
    }

    private static void Record(CashShopData row, Count1 counters, bool isDoubled)
    {
        if (row.CashShop_GetItem_Type?.StartsWith(AlbumOfferType, StringComparison.Ordinal) == true)
            counters.MapRecorededPurchased[row.Open_Trophy_Condition] = true;
        if (isDoubled)
            new OnePlusOne(row, counters).Use();
        if (row is { CashShop_Category: ShopCatalogue.PackageCategory, Repurchase: 0 })
            counters.PurchasedUID.Add(row.UID);
    }
}

using Quorvel.Game.Backend.Cells;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.CashShop;

namespace Quorvel.Game.Backend;

public sealed partial class BackEndServerManager
{
    public void InitPurchasing() => Purchases.SetUp();

    /// <summary>Starts a store purchase. What is delivered, and how, follows from the receipt and its shop row.</summary>
    public void OnClickPurchase(string _itemCode, CashShopItem? _item = null) => Purchases.Buy(_itemCode, _item);

    /// <summary>The prizes of one box, all or none: a failed draw opens the server-error popup and gives an empty list.</summary>
    public List<Item> GetProbabilities(CashShopData cashShopData)
    {
        var prizes = Draws.LuckyBox(cashShopData);
        if (prizes is null)
            Tell.ServerError();
        return prizes ?? [];
    }

    /// <inheritdoc cref="Store.Draws.WinnerBoxAsync"/>
    public void GetBoxProbabilityAsync(Action<CashShopData?> action) => Draws.WinnerBoxAsync(action);

    /// <summary>Waits for the draw of a battle's winner box. Null when nothing could be drawn.</summary>
    public CashShopData? GetBoxProbability() => Draws.WinnerBox();

    /// <summary>The whole number in a text, or 0.</summary>
    public static int GetINTValue(string value) => TypedCells.ParseInt(value) ?? 0;

    public List<DiscountItem> GetSpecialStoreItemProbability() => Draws.SpecialOffers();

    /// <summary>Gives the daily Drazz gift to the friend whose account id is <paramref name="inDate"/>.</summary>
    public void SendDrazz(string inDate, Action? action) => Gifts.Send(inDate, action);
}

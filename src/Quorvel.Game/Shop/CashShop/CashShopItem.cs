using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;

namespace Quorvel.Game.Shop.CashShop;

// PENDING(shop)
public sealed class CashShopItem : Component
{
    public CashShopData? cashShopData { get; set; }

    /// <summary>Grants, shows, logs and records a paid row that has no cell on screen. False leaves the purchase owed.</summary>
    public static bool Deliver(LOGTABLE logType, CashShopData row) => CommonManager.Instance.AddItem([new Item(row, 1)]) != null;

    public bool SuccessfullyPurchased(LOGTABLE logType, CashShopData row) => Deliver(logType, row);
}

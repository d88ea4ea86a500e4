/*
 * Filters the chart's cash shop rows for one player at one moment. A row must be in service and in
 * the wanted category; packages then pass a further test, by album or by purchase and ownership.
 * The sequences are lazy, so each enumeration reads the counters and inventory as they are then,
 * while the time stays the one given at construction.
 */
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Shop.CashShop;

/// <summary>Which rows of the cash shop a player is offered at a given time, in chart order.</summary>
public sealed class ShopCatalogue(CommonManager data, Count1 counters, CUserInventory inventory, DateTime now)
{
    public const string PackageCategory = "PACKAGE";
    public const string DiaPackCategory = "CASH";
    public const string StarterPackage = "package_limit_1";

    public IEnumerable<CashShopData> Packages =>
        InCategory(PackageCategory).Where(row => row.Open_Trophy_Condition > 0 ? ShowsAlbumOffer(row) : ShowsPackage(row));

    public IEnumerable<CashShopData> Boxes => InCategory("LUCKYBOX");

    public IEnumerable<CashShopData> DiaPacks => InCategory(DiaPackCategory);

    /// <summary>A pack's category names what it is paid with.</summary>
    public IEnumerable<CashShopData> DrazzPacks => InCategory("DIA");

    private IEnumerable<CashShopData> InCategory(string category) =>
        data.cashShopDatas.Where(row => row.Service == 1 && row.CashShop_Category == category);

    private bool ShowsPackage(CashShopData row)
    {
        // Comes before the other rules: once its UID is recorded, a package shows only with a
        // non-zero Repurchase, whatever its code.
        if (counters.PurchasedUID.Contains(row.UID))
            return row.Repurchase != 0;
        if (row.CashShop_ItemCode == StarterPackage)
            return !counters.OpenPackage;
        // A package with any other code, or none, stays hidden. SHOP_PACKAGE in the goods type
        // lets a costume package through even when its set is owned.
        return row.CashShop_ItemCode?.Contains("package_costume_") == true
            && (CheckCharacterOwned(row) || row.CashShop_GetItem_Type?.Contains("SHOP_PACKAGE") == true);
    }

    /// <summary>False for a package that holds a full set which the player owns already; true for every other row.</summary>
    public bool CheckCharacterOwned(CashShopData row) =>
        row.CashShop_Category != PackageCategory || row.Service != 1 || !OwnsSetOf(row);

    private bool ShowsAlbumOffer(CashShopData row)
    {
        int album = row.Open_Trophy_Condition;
        // DateTime.MinValue stands for no end. Any other end is exclusive: an offer ending at
        // 12:00 is gone at 12:00 sharp. An album without a recorded time offers nothing.
        return counters.OpenMap >= album
            && counters.MapRecorededTime.TryGetValue(album, out var end)
            && (end == DateTime.MinValue || now < end)
            && (!counters.MapRecorededPurchased.GetValueOrDefault(album) || row.Repurchase == 1);
    }

    private bool OwnsSetOf(CashShopData package) => data.GetPackageLines(package)
        .SelectMany(line => data.CostumeDatas.Where(costume => costume.UID == line.UID))
        .Any(costume => inventory.FindCostume(CostumeSlots.Set, costume.Costume_Value ?? "") != null);
}

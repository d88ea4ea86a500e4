using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.CashShop;

namespace Quorvel.Game.Backend.Store;

/// <summary>
/// Hands over a package bought in the store. All its lines are one write, so a delivery that failed can be repeated whole.
/// </summary>
internal static class PackageDelivery
{
    private const string AlbumPackagePrefix = "album_package_";

    /// <summary>The albums that are sold as offers, each with the package that opens it.</summary>
    private static readonly int[] AlbumPackages = [4, 5, 6, 7];

    private static CommonManager Data => CommonManager.Instance;

    public static bool Deliver(CashShopData package, PlayerChange change)
    {
        change.Counting(counters => MarkBought(package, counters));
        List<Item> shown =
        [
            .. Data.cashShopDatas.Where(row => row.CashShop_ItemCode == package.CashShop_ItemCode)
                .SelectMany(Data.GetPackageLines)
                .Select(line => Add(change, line))
                .OfType<Item>(),
        ];
        if (change.Commit() != ChangeResult.Saved)
        {
            Tell.ServerError();
            return false;
        }

        GUIManager.Instance.OpenUIRecievedItemPopup().CreateItemDisplay(shown);
        return true;
    }

    /// <returns>What the player is shown for the line; null for a line that names nothing.</returns>
    private static Item? Add(PlayerChange change, CashShopPackageData line)
    {
        var item = new Item(line.Table, line.UID, line.Value);
        switch (item.tableData)
        {
            case ItemData row:
                // Only DIA and Drazz are paid out; any other item of a package is there to be seen in the popup.
                if (Data.GetMoneyType(row) is var money and (MoneyEnum.DIA or MoneyEnum.DRAZZ))
                    change.Earn(money, line.Value, line.CashShop_GetItem_Type ?? "");
                return item;
            case CSkillData skill:
                change.AddSkill(skill.UID, line.Value).Then(() => Purchases.Log($"INAPP_SKILL : {skill.UID}"));
                return item;
            case CostumeData costume:
                // As many copies as the popup shows: granting one while it says more would tell the player a wrong haul.
                change.AddCostume(costume.Costume_Key ?? "", costume.Costume_Value ?? "", line.Value)
                    .Then(() => Purchases.Log($"INAPP_{costume.Costume_Value}"));
                return item;
        }

        // Neither an icon nor a voice has an item row: the popup takes the picture's name from where the chart's name would be.
        if (line.Table == ChartNames.Achievement && Data.AchieveDatas.Find(row => row.UID == line.UID) is { } achievement)
        {
            change.AddIcon(achievement.Icon ?? "");
            return new Item(achievement.Icon, 0, line.Value);
        }

        return line.Table == ChartNames.VoicePack && Data.cashShopPackageDatas.Find(row => row.UID == 0) is { } voice
            ? new Item(voice.Icon, 0, line.Value)
            : null;
    }

    private static void MarkBought(CashShopData package, Count1 counters)
    {
        var code = package.CashShop_ItemCode ?? "";
        counters.PurchasedUID.Add(package.UID);
        counters.OpenPackage |= code == ShopCatalogue.StarterPackage;
        if (AlbumPackages.FirstOrDefault(album => code == AlbumPackagePrefix + album) is var album and > 0)
            counters.MapRecorededPurchased[album] = true;
    }
}

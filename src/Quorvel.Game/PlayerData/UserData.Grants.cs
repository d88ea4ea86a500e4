using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.PlayerData;

// The parts of an item grant, one for each kind of thing granted. The change they add to is written in one transaction.
public sealed partial class UserData
{
    public static PlayerChange GetParamCostume(PlayerChange change, IEnumerable<(CostumeData Row, int Count)> addCostumeDatas)
    {
        foreach (var (row, count) in addCostumeDatas)
            change.StockCostume(row.Costume_Key ?? "", row.Costume_Value ?? "", count);
        return change;
    }

    public static PlayerChange GetParamSkill(PlayerChange change, IEnumerable<(CSkillData Row, int Count)> addSkillDatas)
    {
        foreach (var (row, count) in addSkillDatas)
            change.AddSkill(row.UID, count);
        return change;
    }

    /// <summary>A shop row itself is nothing to own, so it adds nothing to the grant.</summary>
    /// <remarks>Kept without a caller: a grant opens every package and box into its contents, so no shop row is left to write.</remarks>
    public static PlayerChange GetParamCashShop(PlayerChange change, IEnumerable<Item> addCashShopDatas) => change;

    /// <summary>Adds granted money to the balances, and raises the maxima that they pass; a grant books it nowhere else.</summary>
    public static PlayerChange GetParamToMoney(
        PlayerChange change, IReadOnlyDictionary<MoneyEnum, double> addMoneys, CalculationOperator how)
    {
        foreach (var (money, amount) in addMoneys)
            change.AdjustBalance(money, amount, how);
        return change;
    }

    /// <summary>Rows counted by the item as such are nothing to own either, so this adds nothing to the grant.</summary>
    /// <remarks>Kept without a caller: every grant sorts its items by kind first, and each kind has its own part.</remarks>
    public static PlayerChange GetParamItem(PlayerChange change, IReadOnlyDictionary<TableData, double> addItemDatas) => change;
}

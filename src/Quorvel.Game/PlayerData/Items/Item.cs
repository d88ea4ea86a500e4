using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.PlayerData.Items;

/// <summary>Something that the player receives: a row of game data and how many of it.</summary>
public sealed class Item
{
    public Item(TableData? tableData, double count)
    {
        this.tableData = tableData;
        this.count = count;
        tableName = tableData switch
        {
            CostumeData => ChartNames.Costume,
            CSkillData => ChartNames.Skill,
            CashShopData => ChartNames.CashShop,
            ItemData => ChartNames.Item,
            _ => null,
        };
    }

    public Item(string? tableName, int uid, int count)
    {
        tableData = FindRow(tableName, uid);
        this.count = count;
        this.tableName = tableName;
    }

    /// <summary>What came out of a package or lucky box; null until it has been opened.</summary>
    public List<Item>? items { get; set; }

    /// <summary>Null when the look-up found no row. Such an item cannot be granted.</summary>
    public TableData? tableData { get; private set; }

    public double count { get; set; }

    /// <summary>The chart that the row comes from.</summary>
    public string? tableName { get; private set; }

    /// <summary>Swaps a row of the master item list for the costume, skill or shop row that it stands for. Money stays as it is.</summary>
    public void SetItem()
    {
        if (tableData is not ItemData listed)
            return;

        tableName = listed.PackageType switch
        {
            PackageTypes.Package or PackageTypes.Shop or PackageTypes.LuckyBox => ChartNames.CashShop,
            PackageTypes.Costume => ChartNames.Costume,
            PackageTypes.Skill or PackageTypes.PassiveSkill => ChartNames.Skill,
            _ => ChartNames.Item,
        };
        if (tableName != ChartNames.Item)
            tableData = FindRow(tableName, listed.UID);
    }

    /// <summary>Opens a package: adds its lines to <see cref="items"/>, but for the voice and the icon, which are not items.</summary>
    public void SetPackageItem()
    {
        items ??= [];
        if (tableData is not CashShopData package)
            return;

        items.AddRange(CommonManager.Instance.GetPackageLines(package)
            .Where(line => line.Table is not (ChartNames.VoicePack or ChartNames.Achievement))
            .Select(line => new Item(line.Table, line.UID, line.Value)));
    }

    /// <summary>Opens a lucky box: waits for the server's draw and adds the prizes to <see cref="items"/>.</summary>
    /// <returns>False when the draw gave nothing, so that a grant can refuse a box that would be paid for and hold nothing.</returns>
    public bool SetLuckyBoxItem()
    {
        items ??= [];
        if (tableData is not CashShopData box)
            return false;

        var prizes = BackEndServerManager.Instance.GetProbabilities(box);
        items.AddRange(prizes);
        return prizes.Count > 0;
    }

    private static TableData? FindRow(string? chart, int uid)
    {
        var data = CommonManager.Instance;
        IEnumerable<TableData> rows = chart switch
        {
            ChartNames.CashShop => data.cashShopDatas,
            ChartNames.Costume => data.CostumeDatas,
            ChartNames.Item => data.itemDatas,
            ChartNames.Skill => data.skillDatas,
            _ => [],
        };
        return rows.FirstOrDefault(row => row.GetUID() == uid);
    }
}

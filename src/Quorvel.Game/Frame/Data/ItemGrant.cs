using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Frame.Data;

/// <summary>
/// A list of items with every package and lucky box opened, down to the costumes, skills and money that are to be written.
/// </summary>
public sealed class ItemGrant
{
    /// <summary>Stops a package that, by a mistake in the charts, contains itself.</summary>
    private const int DeepestNesting = 8;

    private readonly CommonManager data = CommonManager.Instance;
    private readonly List<Item> moneyEntries = [];
    private bool isRefused;

    private ItemGrant() { }

    /// <summary>What the player is shown: the plain items first, then one entry with its contents for each package or box.</summary>
    public List<Item> Items { get; private set; } = [];

    public List<(CostumeData Row, int Count)> Costumes { get; } = [];
    public List<(CSkillData Row, int Count)> Skills { get; } = [];

    /// <summary>Shop rows granted as such: receipts for the player to see, with nothing to write.</summary>
    public List<CashShopData> Receipts { get; } = [];

    /// <summary>One entry for each money row, summed by currency.</summary>
    public Dictionary<MoneyEnum, double> Money => moneyEntries
        .GroupBy(entry => data.GetMoneyType(entry.tableData))
        .ToDictionary(currency => currency.Key, currency => currency.Sum(data.GetMoney));

    /// <summary>Draws the prizes of any boxes and changes nothing, <paramref name="items"/> included.</summary>
    /// <returns>Null when a draw failed or one of the items cannot be granted.</returns>
    public static ItemGrant? Open(IEnumerable<Item> items)
    {
        var grant = new ItemGrant();
        if (grant.OpenAll(items, depth: 0) is not { } opened)
            return null;

        grant.Items = opened;
        return grant;
    }

    /// <summary>Opens a package or lucky box into its entries, or files any other item under its kind.</summary>
    /// <param name="uid">The item's row in the item chart, which tells how it is granted.</param>
    /// <returns>The opened entries, which take the item's place; null when the item was filed as it is. A refusal, whether of a
    /// draw or of an item that cannot be granted, marks the whole grant as refused.</returns>
    internal List<Item>? DivisionItem(int uid, Item item, int depth = 0)
    {
        var type = data.GetItem(uid)?.PackageType;
        if (type is not (PackageTypes.Package or PackageTypes.LuckyBox))
        {
            isRefused |= !AddRequestItem(item, type);
            return null;
        }

        var opened = new List<Item>();
        for (var n = 0; n < item.count && !isRefused; n++)
        {
            if (OpenOne(item.tableData, type, depth) is { } container)
                opened.Add(container);
            else
                isRefused = true;
        }

        return opened;
    }

    /// <summary>Adds an item to what is written for its kind.</summary>
    /// <returns>False for an item that cannot be granted so.</returns>
    internal bool AddRequestItem(Item item, string? type)
    {
        switch (type, item.tableData)
        {
            case (PackageTypes.Costume, CostumeData costume):
                Costumes.Add((costume, (int)item.count));
                return true;
            case (PackageTypes.Skill or PackageTypes.PassiveSkill, CSkillData skill):
                Skills.Add((skill, (int)item.count));
                return true;
            case (PackageTypes.Money, var row) when data.GetMoneyType(row) is not MoneyEnum.NONE:
                // An entry starts at the whole part of its first item; a further item of the same row adds its full count.
                if (moneyEntries.Find(entry => ReferenceEquals(entry.tableData, row)) is { } entry)
                    entry.count += item.count;
                else
                    moneyEntries.Add(new Item(row, Math.Truncate(item.count)));
                return true;
            case (PackageTypes.Shop, CashShopData receipt):
                // A plain shop row is only a receipt for the player to see: it holds nothing to write.
                Receipts.Add(receipt);
                return true;
            default:
                return false;
        }
    }

    private List<Item>? OpenAll(IEnumerable<Item> items, int depth)
    {
        List<Item> plain = [], containers = [];
        foreach (var given in items)
        {
            var item = new Item(given.tableData, given.count);
            item.SetItem();
            if (item.tableData is not { } row)
                return null;

            if (DivisionItem(row.GetUID(), item, depth) is { } opened)
                containers.AddRange(opened);
            else
                plain.Add(item);
            if (isRefused)
                return null;
        }

        return [.. plain, .. containers];
    }

    private Item? OpenOne(TableData? row, string type, int depth)
    {
        if (row is not CashShopData || depth >= DeepestNesting)
            return null;

        var container = new Item(row, 1);
        if (type == PackageTypes.Package)
            container.SetPackageItem();
        else if (!container.SetLuckyBoxItem())
            return null;

        container.items = OpenAll(container.items!, depth + 1);
        return container.items is null ? null : container;
    }
}

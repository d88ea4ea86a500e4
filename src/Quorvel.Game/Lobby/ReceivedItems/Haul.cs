using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Lobby.ReceivedItems;

/// <summary>What a grant comes to for the player: packages unpacked, equal things counted together, and lucky boxes set aside.</summary>
public sealed class Haul
{
    private readonly CommonManager data = CommonManager.Instance;

    public Haul(IEnumerable<Item> granted)
    {
        foreach (var item in granted)
            Divide(item);
    }

    public Haul() { }

    /// <summary>The amount of each thing, in the order in which the things first came up.</summary>
    public OrderedDictionary<ItemData, double> Amounts { get; } = [];

    public List<Item> Boxes { get; } = [];

    /// <summary>Adds one granted item: a package by what it holds, money by its currency, a lucky box to those set aside.</summary>
    public void Divide(Item item)
    {
        if (item.tableData is null || data.GetItem(item.tableData.GetUID()) is not { } row)
            return;

        switch (row.PackageType)
        {
            case PackageTypes.LuckyBox:
                Boxes.Add(item);
                break;
            case PackageTypes.Package:
                item.items?.ForEach(Divide);
                break;
            case PackageTypes.Money:
                Add(CurrencyRow(data.GetMoneyType(item.tableData)) ?? row, data.GetMoney(item));
                break;
            default:
                Add(row, item.count);
                break;
        }
    }

    private ItemData? CurrencyRow(MoneyEnum currency) => data.itemDatas.Find(row => row.Type == currency.ToString());

    private void Add(ItemData row, double amount) => Amounts[row] = Amounts.GetValueOrDefault(row) + amount;
}

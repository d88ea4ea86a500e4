using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.PlayerData.Items;

namespace Quorvel.Game.Lobby.ReceivedItems;

/// <summary>Tells the player what has just been granted. It grants nothing itself. Lucky boxes are held back until OK is pressed.</summary>
public sealed class UIRecievedItemPopup : Component
{
    private readonly List<Item> boxItems = [];
    private Routine? opening;

    /// <summary>Where the items came from, such as "Mail".</summary>
    public string whereGetItem { get; private set; } = "";

    private static CommonManager Data => CommonManager.Instance;

    /// <summary>Replaces what is shown. Boxes join those that are already waiting.</summary>
    public void Init(List<Item> items, string WhereGetItem)
    {
        whereGetItem = WhereGetItem;
        var haul = new Haul();
        items.ForEach(item => DivisionItem(haul, item));
        boxItems.AddRange(haul.Boxes);
        CreateItem([.. haul.Amounts.Select(entry => (entry.Key.Icon ?? "", entry.Value))]);
    }

    private static void DivisionItem(Haul shown, Item item) => shown.Divide(item);

    /// <summary>Shows the items just as they are. One without a row has the name of its picture in place of a table's.</summary>
    public void CreateItemDisplay(List<Item> items) => CreateItem([.. items.Select(item => (IconOf(item) ?? "", item.count))]);

    private static string? IconOf(Item item) => item.tableData is { } row ? Data.GetItem(row.GetUID())?.Icon : item.tableName;

    private static string? KindOf(Item box) => Data.GetShopRow(box.tableData!.GetUID())?.CashShop_GetItem_Type;

    private void CreateItem(List<(string Icon, double Count)> entries)
    {
        var holder = Node.Find("WindowHolder");
        holder.DestroyChildren();
        var window = ReceivedItemsLayout.Window(entries.Count, boxItems.Count > 0).Under(holder);
        window.OnClick("OKButton", OnOkButtonClick);

        foreach (var (icon, count) in entries)
        {
            var slot = ReceivedItemsLayout.Slot().Under(window.Find("SlotGrid")).Require<ItemSlot>();
            slot.SetIcon(icon);
            slot.SetCount(count);
            slot.SetSelect(true);
        }
    }

    private void OnOkButtonClick()
    {
        if (opening is { IsRunning: true })
            return;

        if (boxItems.Count == 0)
        {
            GUIManager.Instance.DestroyUIRecievedItemPopup(Node);
            return;
        }

        opening = StartRoutine(IELuckyboxOpen());
    }

    /// <summary>Opens the waiting boxes, one kind after another, and then shows what they held in this popup.</summary>
    private IEnumerator IELuckyboxOpen()
    {
        var boxes = boxItems.OrderBy(KindOf, StringComparer.Ordinal).ToList();
        boxItems.Clear();
        return Rewards.OpenBoxes(boxes, whereGetItem);
    }
}

/*
 * Lists a package's lines twice, by copying two template nodes of the cell: a named entry for the
 * info panel and a small one for the preview. Fill finds the icon and title of each line and
 * writes them into the copy's ItemSlot. List only adds copies and clears none, so a second call on
 * the same cell would repeat the lines.
 */
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;

namespace Quorvel.Game.Shop.CashShop;

/// <summary>What a package holds: in small on its cell, and by name on the panel behind the cell's info button.</summary>
internal sealed class PackageContents : Component
{
    public void List(CashShopData package)
    {
        foreach (var (i, line) in CommonManager.Instance.GetPackageLines(package).Index())
        {
            var entry = Node.Find("PackageInfoItem").Copy(Node.Find("PackageLines"));
            // Panel entries are placed by hand, line i at i steps from the first.
            entry.Position = i * ShopCellLayout.LineStep;
            Fill(entry.Require<ItemSlot>(), line, isSmall: false);
            Fill(Node.Find("PackagePreviewItem").Copy(Node.Find("PackagePreview")).Require<ItemSlot>(), line, isSmall: true);
        }
    }

    /// <summary>The info button shows the panel, and its exit hides it.</summary>
    public void ShowPackageItems(Node clicked) => Node.Find("PackagesInfo").Active = clicked.Name == "PackageInfoButton";

    protected override void OnCreate()
    {
        // Both buttons share one handler, which tells them apart by the node's name.
        foreach (string button in new[] { "PackageInfoButton", "PackageInfoExit" })
            Node.OnClick(button, () => ShowPackageItems(Node.Find(button)));
    }

    /// <summary>
    /// The item chart is asked first, by UID alone; the line's table decides only when no item has
    /// that UID. A line that fits no case leaves its slot as the template had it.
    /// </summary>
    private static void Fill(ItemSlot slot, CashShopPackageData line, bool isSmall)
    {
        var data = CommonManager.Instance;
        if (data.GetItem(line.UID) is { } item)
            Show(item.Icon ?? "", item.Language_Title ?? "", isCounted: true);
        else if (line.Table == ChartNames.Achievement)
            Show(data.AchieveDatas.Find(row => row.UID == line.UID)?.Icon ?? "", line.Language_Title ?? "", isCounted: true);
        else if (line.Table == ChartNames.VoicePack)
            Show(line.Icon ?? "", line.Language_Title ?? "", isCounted: false);

        void Show(string icon, string title, bool isCounted)
        {
            slot.SetIcon(icon);
            slot.SetName(title);
            // The small slot takes the bare number, the panel's a formatted text. A voice pack
            // gets no count in either.
            if (isCounted && isSmall)
                slot.SetCount(line.Value);
            else if (isCounted)
                slot.SetCount(Label.Amount(line.Value));
        }
    }
}

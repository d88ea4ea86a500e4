using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.Shop.LuckyBoxes;

namespace Quorvel.Game.Shop.CashShop;

/// <summary>The cash shop: one strip of packages, lucky boxes, DIA packs and Drazz packs. Each cell is named after its item code.</summary>
public sealed class UICashShopPopup : Component
{
    private const int PackRows = 2;
    private const int PacksPerRow = 3;

    /// <summary>Builds every cell anew from the latest purchases. The strip stays where the player has scrolled it.</summary>
    public void Initialize()
    {
        var backend = BackEndServerManager.Instance;
        var catalogue = new ShopCatalogue(CommonManager.Instance, backend.count, UserData.Instance.inventory, backend.time);
        Fill("Packages", "PackageItem", catalogue.Packages, rows: 1);
        Fill("Boxes", "LuckyboxDiaItem", catalogue.Boxes, rows: 1);
        Fill("DiaPacks", "ShopItem", catalogue.DiaPacks, PackRows);
        Fill("DrazzPacks", "ShopItem", catalogue.DrazzPacks, PackRows);
        CashShopLayout.LineUp(Node.Find("Sections"));
    }

    protected override void OnCreate() => Node.OnClick("ShopExitButton", GUIManager.Instance.DestroyUICashShopPopup);

    private void Fill(string section, string template, IEnumerable<CashShopData> offers, int rows)
    {
        var grid = Node.Find(section + "/Cells");
        grid.DestroyChildren();
        foreach (var row in offers)
        {
            var cell = Node.Find(template).Copy(grid).Named(row.CashShop_ItemCode);
            cell.Get<CashShopItem>()?.Initalize(row);
            cell.Get<LuckyboxItem>()?.Initalize(row);
        }

        grid.Require<Grid>().Columns = Math.Max(PacksPerRow, (grid.Children.Count + rows - 1) / rows);
        grid.Require<Grid>().Reposition();
        Node.Find(section).Active = grid.Children.Count > 0;
    }
}

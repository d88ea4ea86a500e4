using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.Shop.LuckyBoxes;

namespace Quorvel.Game.Shop.CashShop;

/// <summary>
/// The cash shop: one strip of packages, lucky boxes, DIA packs and Drazz packs, the packs in two rows of three. Each cell is named
/// after its item code.
/// </summary>
public sealed class UICashShopPopup : Component
{
    private const int PacksPerRow = 3;

    private readonly List<Node> DeleteObjects = [];

    /// <summary>Where the next cell goes.</summary>
    private Vector2 StartPos;

    private Node Strip => Node.Find("ShopCells");

    /// <summary>Builds every cell anew from the latest purchases. The strip stays where the player has scrolled it.</summary>
    public void Initialize()
    {
        StartPos = CashShopLayout.StartPos;
        ReCreateCahsShopObjects();
        var catalogue = Catalogue();

        Section("Packages", () =>
        {
            foreach (var row in catalogue.Packages)
            {
                SetChildObject(Template("PackageItem"), Strip, StartPos.X, StartPos.Y, row);
                StartPos.X += CashShopLayout.Pitch;
            }
        });
        StartPos.X += CashShopLayout.SectionGap;

        Section("Boxes", () =>
        {
            foreach (var row in catalogue.Boxes)
            {
                SetChildLuckyboxObject(Template("LuckyboxDiaItem"), Strip, StartPos.X, 0, row);
                StartPos.X += CashShopLayout.Pitch;
            }
        });
        StartPos.X += CashShopLayout.SectionGap;

        var cursor = new Vector2(StartPos.X, StartPos.Y + CashShopLayout.UpperRow);
        Section("DiaPacks", () => cursor = PlacePacks(catalogue.DiaPacks, cursor));
        cursor.X += CashShopLayout.SectionGap;
        StartPos = new Vector2(cursor.X, CashShopLayout.UpperRow);
        Section("DrazzPacks", () => PlacePacks(catalogue.DrazzPacks, StartPos));

        CashShopLayout.FitStrip(Node.Find("Strip"), DeleteObjects);
    }

    /// <summary>Takes every cell off the strip.</summary>
    public void ReCreateCahsShopObjects()
    {
        foreach (var cell in DeleteObjects)
            cell.Destroy();
        DeleteObjects.Clear();
    }

    /// <summary>Puts a package or pack cell on the strip, at its place in the parent, showing the row.</summary>
    public void SetChildObject(Node cell, Node parent, float x, float y, CashShopData row) =>
        Place(cell, parent, x, y, row).Require<CashShopItem>().Initalize(row);

    /// <summary>Puts a lucky-box cell on the strip, at its place in the parent, showing the row.</summary>
    public void SetChildLuckyboxObject(Node cell, Node parent, float x, float y, CashShopData row) =>
        Place(cell, parent, x, y, row).Require<LuckyboxItem>().Initalize(row);

    /// <summary>Whether a costume package is still for sale to the player: not once the player owns a set it holds.</summary>
    /// <remarks>
    /// Kept without a caller: the strip asks its catalogue, which holds the package rules; this is where the shop answers the same
    /// question for anyone else, such as a package offered outside the strip.
    /// </remarks>
    public bool CheckCharacterOwned(CashShopData row) => Catalogue().CheckCharacterOwned(row);

    protected override void OnCreate() => Node.OnClick("ShopExitButton", ShopExitOnClick);

    private static void ShopExitOnClick() => GUIManager.Instance.DestroyUICashShopPopup();

    private static ShopCatalogue Catalogue()
    {
        var backend = BackEndServerManager.Instance;
        return new ShopCatalogue(CommonManager.Instance, backend.count, UserData.Instance.inventory, backend.time);
    }

    /// <summary>A section's heading spans the cells that <paramref name="fill"/> places, and goes with them.</summary>
    private void Section(string heading, Action fill)
    {
        int first = DeleteObjects.Count;
        fill();
        CashShopLayout.SpanHeading(Node.Find(heading), DeleteObjects[first..]);
    }

    /// <summary>Two rows of three, the second under the first; a seventh pack would cover the fourth.</summary>
    private Vector2 PlacePacks(IEnumerable<CashShopData> rows, Vector2 cursor)
    {
        foreach (var (j, row) in rows.Index())
        {
            if (j > 0 && j % PacksPerRow == 0)
                cursor = new Vector2(StartPos.X, CashShopLayout.LowerRow);
            SetChildObject(Template("ShopItem"), Strip, cursor.X, cursor.Y, row);
            cursor.X += CashShopLayout.Pitch;
        }

        return cursor;
    }

    private Node Template(string name) => Node.Find(name).Copy(null);

    private Node Place(Node cell, Node parent, float x, float y, CashShopData row)
    {
        cell.Named(row.CashShop_ItemCode ?? "").Under(parent).Scaled(1).At(x, y).Active = true;
        DeleteObjects.Add(cell);
        return cell;
    }
}

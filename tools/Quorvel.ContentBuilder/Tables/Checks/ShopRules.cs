/*
 * Checks the cash shop chart and the package chart that lists what its packages contain. Check
 * holds each shop row to the common rules, then applies those for the two currency shelves, the
 * album offers and the packages, and last checks the content lines. Packages and contents are
 * joined by CashShop_GetItem_Type, and the link is checked from both sides. ItemRules calls
 * PackageTypeOf to learn which item twin a row needs.
 */
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Rules.Boxes;

namespace Quorvel.ContentBuilder.Tables.Checks;

/// <summary>Every shop row has a price, a place on the shelf and something to hand over.</summary>
internal sealed class ShopRules(GameTables tables, Audit audit)
{

    private const int PacksPerShelf = 6;
    /// <summary>
    /// Both ends are included, so offers for albums 4, 5, 6 and 7 must exist.
    /// </summary>
    private const int FirstOfferAlbum = 4;
    private const int LastOfferAlbum = 7;

    private CsvTable Shop => tables.Chart("QV_CashShop");

    private CsvTable Contents => tables.Chart("QV_CashShop_Package");

    /// <summary>What a shop row's twin in the item chart must be for a grant to pay out.</summary>
    public static string PackageTypeOf(CsvRow row) => row["CashShop_Category"] switch
    {
        "CASH" or "DIA" => "MONEY",
        "PACKAGE" => "PACKAGE",
        _ => "LUCKYBOX",
    };

    public void Check()
    {
        audit.Unique(Shop.Rows, "CashShop_ItemCode");
        audit.Contains(Shop, "CashShop_ItemCode", "package_limit_1", FreeBox.Code);
        foreach (var row in Shop.Rows)
            CheckRow(row);
        CheckShelf("CASH", "cashshop_dia_", ["DIA", "PAY_DIA"]);
        CheckShelf("DIA", "cashshop_drazz_", ["DRAZZ"]);
        for (int album = FirstOfferAlbum; album <= LastOfferAlbum; album++)
            CheckAlbumOffer(album);
        foreach (var package in Shop.Where("CashShop_Category", "PACKAGE"))
            CheckPackage(package);
        foreach (var line in Contents.Rows)
            CheckContent(line);
    }

    private void CheckRow(CsvRow row)
    {
        audit.OneOf(row, "CashShop_Category", "CASH", "DIA", "PACKAGE", "LUCKYBOX", "WINNERBOX");
        audit.Positive(row, "CashShop_GetItem_Value");
        // The free box is the one row that may do without a positive CostValue; it must be marked
        // FREE instead.
        if (row["CashShop_ItemCode"] == FreeBox.Code)
            audit.OneOf(row, "CostType", "FREE");
        else
            audit.Positive(row, "CostValue");

        bool isAlbumOffer = row["CashShop_ItemCode"].StartsWith("album_package_", StringComparison.Ordinal);
        // Zero or a negative number stands for no condition. The cell must still hold a whole
        // number, except in album offers, where the test stops before reading it.
        audit.Require(row, isAlbumOffer || row.Int("Open_Trophy_Condition") <= 0, "only album offers have an Open_Trophy_Condition");
        // The dates are read only when doubling is on, so other rows may leave them blank.
        if (row.Int("Get_Free") == 1)
        {
            audit.Require(row, PackageTypeOf(row) == "MONEY", "only packs can be doubled");
            audit.Require(row, row.Date("Start_Date") < row.Date("End_Date"), "the doubling ends before it starts");
        }
    }

    private void CheckShelf(string category, string codeStem, string[] currencies)
    {
        var packs = Shop.Where("CashShop_Category", category).ToList();
        // The category names the shelf and also the currency paid on it: the CASH shelf sells DIA
        // for CASH, and the DIA shelf sells DRAZZ for DIA.
        audit.Require(Shop, packs.Count == PacksPerShelf, $"the {category} shelf holds exactly {PacksPerShelf} packs");
        foreach (var (index, pack) in packs.Index())
        {
            // Codes follow chart order and count from 1, so the first CASH row must be
            // cashshop_dia_1 and the sixth cashshop_dia_6. Reordering rows breaks this.
            audit.OneOf(pack, "CashShop_ItemCode", codeStem + (index + 1));
            audit.OneOf(pack, "CostType", category);
            audit.OneOf(pack, "CashShop_GetItem_Type", currencies);
        }
    }

    private void CheckAlbumOffer(int album)
    {
        string code = $"album_package_{album}";
        audit.Contains(Shop, "CashShop_ItemCode", code);
        // A missing offer was already covered by the line above, so there is nothing further to
        // test.
        if (Shop.Find("CashShop_ItemCode", code) is not { } offer)
            return;
        audit.OneOf(offer, "Open_Trophy_Condition", $"{album}");
        audit.OneOf(offer, "CashShop_GetItem_Type", $"PACKAGE_ALBUMOPEN_{album}");
        audit.Positive(offer, "Unlock_TimeSale_Value");
    }

    private void CheckPackage(CsvRow package)
    {
        string code = package["CashShop_ItemCode"];
        // A package needs one of three ways onto the shelf: the fixed code, a costume code, or a
        // trophy condition above zero, as album offers have.
        bool isShown = code == "package_limit_1" || code.Contains("package_costume_") || package.Int("Open_Trophy_Condition") > 0;
        audit.Require(package, isShown, "the shop never shows a package with this code");
        audit.OneOf(package, "CostType", "CASH");
        // At least one content line must share the package's type, or buying it would hand over
        // nothing.
        audit.Reference(package, "CashShop_GetItem_Type", Contents, "CashShop_GetItem_Type");
    }

    private void CheckContent(CsvRow line)
    {
        audit.Positive(line, "Value");
        // The reverse link: contents whose type no shop row carries could not be bought.
        audit.Reference(line, "CashShop_GetItem_Type", Shop, "CashShop_GetItem_Type");
        audit.OneOf(line, "Table", "QV_Item", "QV_Skill", "QV_Costume", "QV_Achievement");
        // The line itself names the chart to search, and Chart throws when there is no table of
        // that name.
        audit.Reference(line, "UID", tables.Chart(line["Table"]));

        // A store delivery shows any other item but does not grant it.
        if (line["Table"] == "QV_Item")
            audit.OneOf(line, "UID", ItemRules.Dia, ItemRules.PaidDia, ItemRules.Drazz);
        // An achievement's UID must therefore stay clear of the item chart's UIDs.
        if (line["Table"] == "QV_Achievement")
            audit.Require(line, tables.Chart("QV_Item").ById(line["UID"]) == null, "the item of the same UID would be shown instead");
    }
}

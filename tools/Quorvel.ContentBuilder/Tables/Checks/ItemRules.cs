/*
 * Checks that each UID leads to one thing and that the item chart agrees with the charts it
 * mirrors. Check looks at UIDs within each chart, then at the three currencies, then at the twins:
 * each shop row, costume and active skill needs an item of the same UID, and each item needs such
 * a row or must be a currency. CheckCostumes last covers the costume chart's own columns.
 * ShopRules reuses the currency UIDs kept here as text.
 */
using System.Globalization;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Rules.Costumes;
using Quorvel.Rules.Items;

namespace Quorvel.ContentBuilder.Tables.Checks;

/// <summary>Items, shop rows, costumes and skills share one space of UIDs, and a grant finds its way through the item chart.</summary>
internal sealed class ItemRules(GameTables tables, Audit audit)
{
    /// <summary>
    /// Cells are compared as text, so the numeric ids are turned into the form that a cell holds.
    /// </summary>
    public static readonly string Dia = Cell(ItemIds.Dia);
    public static readonly string PaidDia = Cell(ItemIds.PaidDia);
    public static readonly string Drazz = Cell(ItemIds.Drazz);

    private static readonly string[] DefaultParts = [.. CostumeSlots.All.Select(CostumeSlots.DefaultName).Where(name => name != "")];

    private CsvTable Items => tables.Chart("QV_Item");

    public void Check()
    {
        // The package chart is left out because its UID column points at rows of other charts, so
        // two packages may hold the same thing.
        foreach (var chart in tables.Charts.Where(chart => chart.Columns.Contains("UID") && chart.Name() != "QV_CashShop_Package"))
            audit.Unique(chart.Rows, "UID");
        CheckCurrencies();
        CheckTwins();
        CheckCostumes();
    }

    private void CheckCurrencies()
    {
        foreach (string uid in new[] { Dia, PaidDia, Drazz })
        {
            audit.Contains(Items, "UID", uid);
            if (Items.ById(uid) is { } item)
            {
                audit.OneOf(item, "Type", uid == Drazz ? ["DRAZZ"] : ["DIA", "PAY_DIA"]);
                audit.OneOf(item, "PackageType", "MONEY");
            }

            // Finding the row is already the error, hence the constant false.
            if (tables.Chart("QV_CashShop").ById(uid) is { } shopRow)
                audit.Require(shopRow, false, "a shop row with a currency's UID would multiply every grant of that currency");
        }

        // Find returns the first match in chart order, so adding another DRAZZ row above the plain
        // one breaks this.
        audit.Require(Items, Items.Find("Type", "DRAZZ")?["UID"] == Drazz, "plain Drazz must be the first DRAZZ row: it titles gifts");
    }

    private void CheckTwins()
    {
        var shop = tables.Chart("QV_CashShop").Rows;
        var costumes = tables.Chart("QV_Costume").Rows;
        var skills = tables.Chart("QV_Skill").Rows;
        // Each chart alone was checked before; joining the three also catches a UID that a costume
        // shares with a shop row or skill.
        audit.Unique([.. shop, .. costumes, .. skills], "UID");

        // Pairs each row with the PackageType its item must have. Passive skills are filtered out,
        // so they need no item, and an item with a passive's UID is reported below.
        List<(CsvRow Row, string PackageType)> grantable =
        [
            .. shop.Select(row => (row, ShopRules.PackageTypeOf(row))),
            .. costumes.Select(row => (row, "COSTUME")),
            .. skills.Where(ActiveSkillRules.IsActive).Select(row => (row, "SKILL")),
        ];
        foreach (var (row, packageType) in grantable)
        {
            if (audit.Reference(row, "UID", Items) is not { } item)
                continue;
            audit.OneOf(item, "PackageType", packageType);
            audit.OneOf(item, "Icon", row["Icon"]);
        }

        // Currencies are added by hand, since CheckCurrencies forbids them a shop row.
        HashSet<string> known = [Dia, PaidDia, Drazz, .. grantable.Select(twin => twin.Row["UID"])];
        foreach (var item in Items.Rows)
            audit.Require(item, known.Contains(item["UID"]), "no shop row, costume or active skill has this UID, so it grants nothing");
    }

    private void CheckCostumes()
    {
        var costumes = tables.Chart("QV_Costume");
        audit.Unique(costumes.Rows, "Costume_Value");
        audit.Contains(costumes, "Costume_Value", DefaultParts);
        foreach (var costume in costumes.Rows)
        {
            audit.OneOf(costume, "Cost_Type", "Drazz", "Dia");
            audit.Require(costume, costume.Int("Cost_Value") != 0, "Cost_Value must be a price, or -1 for a part that is not on sale");
            string slot = costume["Costume_Key"];
            // Group counts from 1 and the list from 0, so Group 1 reads the first entry. A Group
            // outside the list yields null, which matches no slot and is reported.
            audit.Require(costume, CostumeSlots.ByGroup.ElementAtOrDefault(costume.Int("Group") - 1) == slot, $"this is no Group of {slot}");
            bool namesKind = costume["Costume_Value"].Contains("NonBase") || costume["Costume_Value"].Contains("AddBase");
            audit.Require(costume, slot != CostumeSlots.Set || namesKind, "a set's name needs NonBase or AddBase, or no passive counts");
        }
    }

    private static string Cell(int uid) => uid.ToString(CultureInfo.InvariantCulture);
}

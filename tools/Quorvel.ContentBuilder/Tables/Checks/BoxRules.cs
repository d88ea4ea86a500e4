/*
 * Ties the shop's boxes to the prize rows, rate cards and published odds that belong to them.
 * Check goes from single boxes and prizes to the costume card, then to the boxes won in matches,
 * the free box, and last the odds shown to players. Those odds are worked out again from the cards
 * and compared, so a change to a card must be matched in the shown table. Faults go to the shared
 * audit.
 */
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Rules.Boxes;
using Quorvel.Rules.Costumes;

namespace Quorvel.ContentBuilder.Tables.Checks;

/// <summary>Whatever a box can draw it can also pay, and the odds that players see are the odds of its cards.</summary>
internal sealed class BoxRules(GameTables tables, Audit audit)
{
    private const int SurePrizes = 2;
    private const int SkillGrades = 5;

    /// <summary>
    /// Pairs a column of the shown odds with the costume slots that count towards it. A slot listed
    /// under two columns would be counted twice, and one listed nowhere would be missing from the
    /// shown odds.
    /// </summary>
    private static readonly (string Column, string[] Slots)[] WearOdds =
    [
        ("Appearance", [CostumeSlots.Base, CostumeSlots.Set]), ("Head", [CostumeSlots.Hair]), ("Eyes", [CostumeSlots.Eyes]),
        ("Top", [CostumeSlots.Top]), ("Bottom", [CostumeSlots.Bottom]), ("Shoes", [CostumeSlots.Foot]), ("Mic", [CostumeSlots.Mic]),
        ("Acc", [CostumeSlots.Glasses, CostumeSlots.Mouth, CostumeSlots.Ear, CostumeSlots.Hand]),
    ];

    private CsvTable Shop => tables.Chart("QV_CashShop");

    private CsvTable Prizes => tables.Chart("QV_LuckyboxItem");

    private CsvTable CostumeCounts => tables.Chart("QV_LuckyBoxWearRand");

    private CsvTable CostumeCard => tables.Card("QV_Costume_RATE_ALL");

    public void Check()
    {
        foreach (var box in Shop.Rows.Where(row => ShopRules.PackageTypeOf(row) == "LUCKYBOX"))
            CheckBox(box);
        foreach (var prize in Prizes.Rows)
            CheckPrize(prize);
        foreach (var entry in CostumeCard.Rows)
        {
            // A costume on the card must exist as a costume and also have a prize row, since the
            // card gives only its odds.
            audit.Reference(entry, "UID", tables.Chart("QV_Costume"));
            audit.Reference(entry, "UID", Prizes, "Item_UID");
        }

        CheckWinnerBoxes();
        CheckWayBackFromZero();
        foreach (var shown in tables.Chart("QV_LuckyboxInfo").Rows)
            CheckShownOdds(shown);
    }

    private void CheckBox(CsvRow box)
    {
        string kind = box["CashShop_GetItem_Type"];
        // The comparison is strict, so a box must give at least three prizes.
        audit.Require(box, box.Int("CashShop_GetItem_Value") > SurePrizes, $"a box needs more prizes than its {SurePrizes} sure ones");
        audit.Reference(box, "CashShop_GetItem_Type", CostumeCounts, "ItemType");
        foreach (string currency in new[] { ItemRules.Drazz, ItemRules.Dia })
            audit.Require(box, Prize(kind, currency) != null, $"box {kind} has no prize row for item {currency}");
        // The card decides what can be drawn and the prize rows what is paid, so an entry without
        // a prize row in this box's own group is a fault.
        foreach (var entry in tables.Card("LuckyBox" + kind).Rows)
            audit.Require(entry, Prize(kind, entry["Item_UID"]) != null, $"box {kind} has no prize row for item {entry["Item_UID"]}");
    }

    private void CheckPrize(CsvRow prize)
    {
        // The row itself names the chart that its item must be found in, so Table_Name has to be a
        // chart that can be loaded.
        audit.Reference(prize, "Item_UID", tables.Chart(prize["Table_Name"]));
        audit.Positive(prize, "Min");
        audit.Require(prize, prize.Int("Min") <= prize.Int("Max"), "Min is above Max");
    }

    private void CheckWinnerBoxes()
    {
        audit.Contains(Shop, "CashShop_GetItem_Type", LobbyBoxKinds.All);
        audit.Contains(tables.Chart("QV_LuckyboxInfo"), "Type", LobbyBoxKinds.All);
        foreach (var entry in tables.Card("QV_Winnerbox_Rate").Rows)
        {
            // Reference has reported the missing box, and the rest of the rules need its row.
            if (audit.Reference(entry, "UID", Shop) is not { } box)
                continue;
            audit.Require(entry, LobbyBoxKinds.Fits(box["CashShop_GetItem_Type"]), $"only boxes {string.Join(", ", LobbyBoxKinds.All)} fit the lobby's slots");
            audit.Positive(box, "Unlock_TimeSale_Value");
            int price = box.Int("CostValue");
            audit.Require(box, BoxOpening.DiaToOpenNow(price) > 0, "opening this box at once would be free");
            string share = $"1/{BoxOpening.ShopPricesPerDia}";
            // If ShopPricesPerDia were 10, a price of 250 would divide evenly, but 255 would leave
            // 5 and be reported.
            audit.Require(box, price % BoxOpening.ShopPricesPerDia == 0, $"opening at once costs {share} of the price, which must be whole");
        }
    }

    private void CheckWayBackFromZero()
    {
        // A player with nothing left must be able to enter the first album again. The rule runs
        // only if the free box, its Drazz prize and a first album are all found.
        if (Shop.Find("CashShop_ItemCode", FreeBox.Code) is { } box
            && Prize(box["CashShop_GetItem_Type"], ItemRules.Drazz) is { } drazz
            && tables.Chart("QV_Ingame_Ready").Rows is [var firstAlbum, ..])
        {
            // Min is compared, not Max, so that even the smallest draw covers the fee.
            audit.Require(drazz, drazz.Int("Min") >= firstAlbum.Int("Pay_Drazz"), "the free box must pay the fee of album 1");
        }
    }

    private void CheckShownOdds(CsvRow shown)
    {
        var card = tables.Card("LuckyBox" + shown["Type"]);
        Compare("Drazz_Rate", card.Where("Item_UID", ItemRules.Drazz));
        Compare("Dia_Rate", card.Where("Item_UID", ItemRules.Dia));
        // Entries that aren't skills have no row in the skill chart; their grade is then null,
        // which equals no number, so they drop out.
        foreach (int grade in Enumerable.Range(1, SkillGrades))
            Compare($"Grade_{grade}", card.Rows.Where(entry => tables.Chart("QV_Skill").ById(entry["Item_UID"])?.Int("Grade") == grade));

        // The costume card is common to all boxes, so a kind whose draw can never yield a costume
        // must have its entries left out before the odds are compared.
        bool givesCostumes = CostumeCounts.Find("ItemType", shown["Type"]) is { } count
            && CostumeDraws.Range(count.Int("Min"), count.Int("Max")).Most > 0;
        var costumes = tables.Chart("QV_Costume");
        foreach (var (column, slots) in WearOdds)
            Compare(column, CostumeCard.Rows.Where(entry => givesCostumes && slots.Contains(costumes.ById(entry["UID"])?["Costume_Key"])));

        void Compare(string column, IEnumerable<CsvRow> entries)
        {
            // The match is exact, without tolerance: a shown figure rounded differently from
            // CardRules.Percent is reported.
            decimal real = CardRules.Percent(entries);
            audit.Require(shown, shown.Number(column) == real, $"{column} shows {shown[column]}% but the card gives {real}%");
        }
    }

    /// <summary>
    /// The same item may appear in several groups, so the group is matched before the item. Null
    /// means that this kind of box has no row for it.
    /// </summary>
    private CsvRow? Prize(string kind, string uid) => Prizes.Where("Group", kind).FirstOrDefault(prize => prize["Item_UID"] == uid);
}

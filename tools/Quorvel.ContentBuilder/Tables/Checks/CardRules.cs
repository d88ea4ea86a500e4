/*
 * Checks the odds and prices of the card tables. Check first sums the percent column of each card,
 * then works out what each offer of the skill card and the costume cards would charge. A skill
 * offer carries its own unit price, a costume offer takes it from the costume chart, and both end
 * in CheckPrice.
 */
using Quorvel.ContentBuilder.Pipeline;

namespace Quorvel.ContentBuilder.Tables.Checks;

/// <summary>Every card adds up to 100, and the special store's cards make offers that can be paid.</summary>
internal sealed class CardRules(GameTables tables, Audit audit)
{
    private static readonly string[] CostumeOfferCards = ["SP_Shop_Costume_A", "SP_Shop_Costume_B", "SP_Shop_Costume_C"];

    public static decimal Percent(IEnumerable<CsvRow> entries) => entries.Sum(entry => entry.Number("percent"));

    public void Check()
    {
        foreach (var card in tables.Cards)
        {
            // The sum is decimal, so it can be compared with 100 exactly: 33.3 + 33.3 + 33.4
            // passes.
            decimal total = Percent(card.Rows);
            audit.Require(card, total == 100, $"the percents add up to {total}, not 100");
            foreach (var entry in card.Rows)
                audit.Positive(entry, "percent");
        }

        foreach (var offer in tables.Card("SP_Shop_Skill_Rate").Rows)
        {
            var item = audit.Reference(offer, "Item_UID", tables.Chart("QV_Item"));
            audit.Require(offer, item == null || item["PackageType"] == "SKILL", "this item is no active skill");
            audit.OneOf(offer, "MoneyType", "DIA");
            CheckPrice(offer, offer.Int("Dia"));
        }

        foreach (var offer in CostumeOfferCards.SelectMany(name => tables.Card(name).Rows))
        {
            if (audit.Reference(offer, "UID", tables.Chart("QV_Costume")) is not { } costume)
                continue;
            audit.Require(offer, costume["Cost_Type"] == "Drazz", "costume offers are charged in Drazz, but this part is priced in DIA");
            CheckPrice(offer, costume.Int("Cost_Value"));
        }
    }

    private void CheckPrice(CsvRow offer, int unitPrice)
    {
        audit.Positive(offer, "Amount", "Discount");
        // Multiplying before the division keeps the fraction until the end, where it is dropped:
        // 30 off 3 at 50 is 70 * 50 * 3 / 100 = 105, but 50 off 1 at 1 is 50 / 100 = 0 and is
        // reported.
        int price = (100 - offer.Int("Discount")) * unitPrice * offer.Int("Amount") / 100;
        audit.Require(offer, price > 0, $"this offer would cost {price}");
    }
}

/*
 * Checks that each passive skill belongs to a bonus, that its levels lead upwards, and that the
 * roll card covers each bonus. A skill counts as passive when ActiveSkillRules does not call it
 * active, and its bonus follows from its UID alone through BonusOf. CheckNextLevel looks one step
 * ahead, so a whole chain is covered by checking each of its rows.
 */
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Rules.Passives;

namespace Quorvel.ContentBuilder.Tables.Checks;

/// <summary>Passive levels form priced chains, each inside the UID ranges of one bonus.</summary>
internal sealed class PassiveSkillRules(GameTables tables, Audit audit)
{
    private CsvTable Skills => tables.Chart("QV_Skill");

    public void Check()
    {
        foreach (var passive in Skills.Rows.Where(skill => !ActiveSkillRules.IsActive(skill)))
        {
            audit.Require(passive, BonusOf(passive) != null, "no bonus belongs to this UID");
            audit.Positive(passive, "Skill_Strength");
            // The cells are compared as text, so 1.5 and 1.50 differ.
            audit.Require(passive, passive["Language_Info"] == passive["Skill_Strength"], "Language_Info must repeat Skill_Strength");
            // Limit_Count holds the UID of the next level; zero or less ends the chain, and no
            // upgrade price is then needed.
            if (passive.Int("Limit_Count") > 0)
                CheckNextLevel(passive);
        }

        var card = tables.Card("PassiveSkillProb");
        foreach (var entry in card.Rows)
        {
            audit.Reference(entry, "UID", Skills);
            audit.Require(entry, BonusOf(entry) != null, "this skill is no passive");
        }

        // The cast to a nullable lets the ranges be compared with BonusOf's results. Except also
        // removes duplicates, so a bonus with several ranges is reported once.
        foreach (var bonus in PassiveRanges.All.Select(range => (PassiveBonus?)range.Bonus).Except(card.Rows.Select(BonusOf)))
            audit.Require(card, false, $"no {bonus} passive can be rolled");
    }

    private void CheckNextLevel(CsvRow passive)
    {
        audit.Positive(passive, "Cost_Value");
        audit.OneOf(passive, "Cost_Type", "Drazz", "Dia");
        if (audit.Reference(passive, "Limit_Count", Skills) is { } next)
        {
            // Strength must strictly rise, so a chain that passes cannot lead back to an earlier
            // level.
            bool isBetter = BonusOf(next) == BonusOf(passive) && next.Number("Skill_Strength") > passive.Number("Skill_Strength");
            audit.Require(passive, isBetter, "the next level must give more of the same bonus");
        }

        if (audit.Reference(passive, "UID", tables.Chart("QV_Limited_Price")) is { } setPrice)
        {
            audit.Positive(setPrice, "Upgrade_Cost");
            audit.OneOf(setPrice, "Upgrade_Type", "Drazz", "Dia");
        }
    }

    private static PassiveBonus? BonusOf(CsvRow row) => PassiveRanges.BonusOf(row.Int("UID"));
}

/*
 * Checks the active rows of the skill chart together with their upgrade and price rows, and
 * records faults in the shared audit without stopping at the first. Check looks at the chart as a
 * whole, then at each skill; CheckTopLevel works out the numbers after the last purchase. IsActive
 * is also the filter that ChartedSkill uses, so a change to it alters which skills need art.
 */
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Rules.Skills;

namespace Quorvel.ContentBuilder.Tables.Checks;

/// <summary>An active skill has an effect, can be paid for, and still works with every level bought.</summary>
internal sealed class ActiveSkillRules(GameTables tables, Audit audit)
{
    /// <summary>
    /// How many times an upgrade step is applied to reach the top level in CheckTopLevel.
    /// </summary>
    private const int LevelsPerStat = 5;
    private const int PriceLevels = 10;
    private const int MostUses = 9;

    private static readonly string[] TutorialGifts = ["20001", "20002", "20003"];

    public static bool IsActive(CsvRow skill) => SkillGroups.IsActive(skill.Int("Skill_Group"));

    public void Check()
    {
        var chart = tables.Chart("QV_Skill");
        var skills = chart.Rows.Where(IsActive).ToList();
        audit.Contains(chart, "UID", TutorialGifts);
        foreach (var (category, variants) in SkillCategories.Variants)
        {
            var used = skills.Where(skill => skill.Int("Skill_Category") == category).Select(skill => skill.Int("Skill_Option"));
            // With four variants of which 1, 2 and 4 are used, variant 3 is reported.
            foreach (int unused in Enumerable.Range(1, variants).Except(used))
                audit.Require(chart, false, $"no skill uses variant {unused} of category {category}");
        }

        foreach (var skill in skills)
        {
            audit.Positive(skill, "UID", "Action_Time", "Limit_Count", "Skill_Strength", "Skill_Option");
            audit.Require(skill, SkillCategories.Has(skill.Int("Skill_Category"), skill.Int("Skill_Option")), "this category and variant have no effect");
            audit.Require(skill, skill.Int("Grade") is >= 1 and <= 5, "Grade must be 1 to 5 stars");
            // A missing row is already reported by Reference, so the checks that need it are just
            // skipped.
            if (audit.Reference(skill, "UID", tables.Chart("QV_Skill_UpgradeInfo")) is { } upgrade)
                CheckTopLevel(skill, upgrade);
            // Takes in each column of the price row, so a new column there must hold a number
            // above zero too.
            if (audit.Reference(skill, "UID", tables.Chart("QV_Skill_Up_Price")) is { } prices)
                audit.Positive(prices, prices.Cells.Keys);
        }
    }

    private void CheckTopLevel(CsvRow skill, CsvRow upgrade)
    {
        // Upgrades lower the hits needed and raise the uses: 40 hits with a step of 6 end at 10,
        // and 4 uses with a step of 1 end at 9, the most allowed.
        int combo = skill.Int("Combo_Count") - LevelsPerStat * upgrade.Int("UP_Combo_Count");
        int uses = skill.Int("Limit_Count") + LevelsPerStat * upgrade.Int("UP_Limit_Count");
        audit.Require(skill, combo > 0, $"at top level this skill charges in {combo} hits");
        audit.Require(skill, uses <= MostUses, $"at top level this skill has {uses} uses, but the gauge shows one digit");
        audit.Require(upgrade, upgrade.Int("UP_Common_Limit") <= PriceLevels, $"there are prices for only {PriceLevels} levels");
        audit.Require(upgrade, upgrade.Int("UP_Fever_Value") >= 2, "UP_Fever_Value multiplies points, so it must be at least 2");
        if (skill.Int("Skill_Unique") != 0)
            audit.Positive(upgrade, "UP_Skill_Strength");
    }
}

using Quorvel.ContentBuilder.Pipeline;
using Quorvel.ContentBuilder.Tables;
using Quorvel.ContentBuilder.Tables.Checks;
using Quorvel.Rules.Skills;

namespace Quorvel.ContentBuilder.Skills;

/// <summary>An active skill's row in the chart, with the art that it calls for.</summary>
public sealed record ChartedSkill(CsvRow Row, SkillLook Look)
{
    public int Uid => Row.Int("UID");

    /// <summary>Such as "Spray_1".</summary>
    public string Title => Row["Icon"].Replace("Skill_", "", StringComparison.Ordinal);

    /// <summary>A row whose variant has no effect is left out; the table check reports it.</summary>
    public static IEnumerable<ChartedSkill> All(ContentPaths paths) =>
        from row in new GameTables(paths).Chart("QV_Skill").Rows
        where ActiveSkillRules.IsActive(row)
        let look = SkillLook.Of(row.Int("Skill_Category"), row.Int("Skill_Option"))
        where look != null
        select new ChartedSkill(row, look);
}

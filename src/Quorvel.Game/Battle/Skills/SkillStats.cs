using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Battle.Skills;

/// <summary>What an active skill comes to at its owner's levels.</summary>
/// <param name="Combo">The combo points that fill its gauge.</param>
/// <param name="FeverFactor">What points are multiplied by during its fever, if <paramref name="HasFever"/>.</param>
public sealed record SkillStats(CSkillData Row, float Duration, int Combo, float Power, int Uses, bool HasFever, float FeverFactor)
{
    public static SkillStats Of(CSkillData row, CSkillUpgradeInfo step, CSkillInfo levels) => new(
        row,
        Duration: row.Action_Time + (step.UP_Action_Time * levels.ReturnSkillLv(SkillLevels.ActionTime)),
        Combo: row.Combo_Count - (step.UP_Combo_Count * levels.ReturnSkillLv(SkillLevels.ComboCount)),
        Power: row.Skill_Strength * (levels.ReturnSkillLv(SkillLevels.Unique) != 0 ? step.UP_Skill_Strength : 1),
        Uses: row.Limit_Count + (step.UP_Limit_Count * levels.ReturnSkillLv(SkillLevels.LimitCount)),
        HasFever: levels.ReturnSkillLv(SkillLevels.Fever) != 0,
        FeverFactor: step.UP_Fever_Value);

    /// <returns>Null when the charts don't know the equipped skill.</returns>
    public static SkillStats? OfEquipped(CUserData user, IEnumerable<CSkillData> skills, IEnumerable<CSkillUpgradeInfo> upgrades) =>
        skills.FirstOrDefault(row => user.skill.ContainsKey(row.UID)) is { } row
        && upgrades.FirstOrDefault(step => step.UID == row.UID) is { } step
            ? Of(row, step, user.skill[row.UID])
            : null;
}

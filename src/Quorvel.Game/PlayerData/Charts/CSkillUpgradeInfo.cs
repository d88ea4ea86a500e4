/*
 * Holds the upgrade steps and limits of one skill, filled by ChartColumns.Fill from the columns
 * that bear the property names.
 */
using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_Skill_UpgradeInfo": what one level adds to each stat of a skill.</summary>
public sealed class CSkillUpgradeInfo : TableData
{
    public CSkillUpgradeInfo() { }

    public CSkillUpgradeInfo(JsonNode row) => ChartColumns.Fill(this, row);

    public int UID { get; init; }
    public int Grade { get; init; }
    public int UP_Combo_Count { get; init; }
    public float UP_Action_Time { get; init; }
    public int UP_Limit_Count { get; init; }
    /// <summary>
    /// The spelling is the column name that Fill looks up, so correcting it here alone would lose
    /// the value.
    /// </summary>
    public int UP_Commom_Skill_Value { get; init; }
    public int UP_Commom_Cost_DrazzValue { get; init; }
    public int UP_Commom_Reset_DiaValue { get; init; }
    /// <summary>
    /// SkillChanges.LevelUpSkill caps skillLvUpCnt at this: with 10, a count of 12 is stored as 10.
    /// </summary>
    public int UP_Common_Limit { get; init; }
    public int UP_Fever_Value { get; init; }
    public float UP_Skill_Strength { get; init; }
    public int UP_Unique_Skill_Value { get; init; }
    public int UP_Unique_Cost_DiaValue { get; init; }
    public int UP_Unique_Limit { get; init; }

    public int GetUID() => UID;
}

/*
 * Describes a skill as plain values that ChartColumns.Fill copies from one chart row, matching
 * each property to the column of the same name. Renaming a property therefore changes which column
 * is read.
 */
using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_Skill": an active skill or one level of a passive.</summary>
public sealed class CSkillData : TableData
{
    public CSkillData() { }

    public CSkillData(JsonNode row) => ChartColumns.Fill(this, row);

    /// <summary>
    /// The -1 stays only in an instance made without a row; a row that lacks the column gives 0.
    /// </summary>
    public int UID { get; init; } = -1;
    public int Skill_Lv { get; init; } = -1;
    public int Skill_Group { get; init; } = -1;
    public int Skill_Category { get; init; } = -1;
    public int Skill_Option { get; init; } = -1;
    public int Grade { get; init; } = -1;
    /// <summary>
    /// The nullable type matters: Fill then stores null when the cell has no text, where a plain
    /// string would get empty text.
    /// </summary>
    public string? Language_Title { get; init; } = "";
    public string? Language_Type { get; init; } = "";
    public string? Icon { get; init; } = "";
    public int Combo_Count { get; init; } = -1;
    public float Skill_Strength { get; init; } = -1;
    public int Skill_Unique { get; init; } = -1;
    public int Limit_Count { get; init; } = -1;
    public float Action_Time { get; init; } = -1;
    public string? Language_Info { get; init; } = "";
    public string? Language_Condition { get; init; } = "";
    public string? Cost_Type { get; init; } = "";
    public double Cost_Value { get; init; } = -1;
    public int Service { get; init; } = -1;
    public string? Movie_Name { get; init; } = "";
    public string? FX_Sound { get; init; } = "";

    public int GetUID() => UID;
}

using System.Text.Json.Nodes;
using Quorvel.Game.Backend.Cells;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_Skill_Up_Price": what each upgrade of a skill costs in copies, Drazz and DIA.</summary>
public sealed class SkillUpgradePrice
{
    public const int maxCount = 10;

    public SkillUpgradePrice() { }

    public SkillUpgradePrice(JsonNode row)
    {
        ChartColumns.Fill(this, row);
        Level_Skills = Levels(row, "Skill");
        Level_Prices = Levels(row, "Drazz");
    }

    public int UID { get; init; } = -1;
    [NoColumn] public int[] Level_Skills { get; init; } = [.. Enumerable.Repeat(-1, maxCount)];
    [NoColumn] public int[] Level_Prices { get; init; } = [.. Enumerable.Repeat(-1, maxCount)];
    public int Fever_Dia { get; init; } = -1;
    public int Unique_Dia { get; init; } = -1;
    public int Reset_DiaValue { get; init; } = -1;

    /// <summary>The copies needed to raise a skill from <paramref name="level"/>; 0 past the last step.</summary>
    public int GetUpgradeAmounts(int level) => Level_Skills.ElementAtOrDefault(level);

    /// <summary>The Drazz needed to raise a skill from <paramref name="level"/>; 0 past the last step.</summary>
    public int GetUpgradePrice(int level) => Level_Prices.ElementAtOrDefault(level);

    /// <summary>The copies spent on reaching <paramref name="level"/>, which a reset gives back.</summary>
    public int RefundSkillAmounts(int level) => Level_Skills.Take(level).Sum();

    private static int[] Levels(JsonNode row, string suffix) =>
        [.. Enumerable.Range(1, maxCount).Select(level => TypedCells.ReadChart<int>(row, $"Lv{level}_{suffix}"))];
}

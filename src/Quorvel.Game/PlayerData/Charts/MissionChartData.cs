/*
 * Carries one mission as plain chart data, either left at its defaults or filled from a JSON row
 * by ChartColumns.Fill. The setters are init-only, so a mission can't be edited once it is built.
 * Unset numbers stay at -1 and unset texts at the empty string, though the text types also admit
 * null.
 */
using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_Mission".</summary>
public sealed class MissionChartData : TableData
{
    public MissionChartData() { }

    public MissionChartData(JsonNode row) => ChartColumns.Fill(this, row);

    public int UID { get; init; } = -1;
    /// <summary>
    /// Column carries the chart's own spelling, here "Type", where the property's differs from it.
    /// Renaming the property is harmless to that spelling.
    /// </summary>
    [Column("Type")] public string? type { get; init; } = "";
    public string? Language_Title { get; init; } = "";
    [Column("String_Key1")] public string? string_Key1 { get; init; } = "";
    [Column("Value1")] public string? value1 { get; init; } = "";
    [Column("String_Key2")] public string? string_Key2 { get; init; } = "";
    [Column("Value2")] public string? value2 { get; init; } = "";
    [Column("String_Key3")] public string? string_Key3 { get; init; } = "";
    [Column("Value3")] public string? value3 { get; init; } = "";

    /// <summary>The progress at which the mission is complete.</summary>
    [Column("Count")] public int count { get; init; } = -1;

    [Column("RepeatCount")] public int repeatCount { get; init; } = -1;
    [Column("InitDay")] public int initDay { get; init; } = -1;
    [Column("StartTime")] public string? startTime { get; init; } = "";
    [Column("ExpirationTime")] public string? expirationTime { get; init; } = "";
    [Column("Service")] public int service { get; init; } = -1;
    [Column("ItemTable_Reward")] public int itemTable_Reward { get; init; } = -1;
    [Column("ItemTable_RewardValue")] public int itemTable_RewardValue { get; init; } = -1;

    /// <summary>
    /// Meets TableData, so that code handling mixed rows can match a mission by id.
    /// </summary>
    public int GetUID() => UID;
}

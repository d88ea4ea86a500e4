/*
 * Holds the reward of one attendance day, which ChartColumns.Fill reads from a chart row.
 */
using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_DailyReward": one day of the attendance calendar.</summary>
public sealed class DailyReward : TableData
{
    public DailyReward() { }

    public DailyReward(JsonNode row) => ChartColumns.Fill(this, row);

    /// <summary>
    /// Column gives the chart's spelling; without it Fill would look for "uid".
    /// </summary>
    [Column("UID")] public int uid { get; init; }
    [Column("TableName")] public string? tableName { get; init; } = "";
    [Column("Item_UID")] public int itemUID { get; init; }
    [Column("Value")] public int value { get; init; }

    public int GetUID() => uid;
}

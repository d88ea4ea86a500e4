/*
 * Carries one rung of the rewarded-ad ladder, copied out of a chart row by ChartColumns.Fill,
 * which replaces the defaults below.
 */
using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_AD": one rung of the rewarded-ad ladder.</summary>
public sealed class ADReward : TableData
{
    public ADReward() { }

    public ADReward(JsonNode row) => ChartColumns.Fill(this, row);

    public int UID { get; init; } = -1;
    public string? Language_Title { get; init; } = "";
    public int ADCount { get; init; } = -1;
    [Column("Table")] public string? tableName { get; init; } = "";
    [Column("Item_UID")] public int item_UID { get; init; } = -1;
    [Column("Item_Value")] public double item_Value { get; init; } = -1;

    /// <summary>
    /// Fill reads the cell as an integer and only 1 gives true, so 0 or 2 gives false.
    /// </summary>
    public bool Service { get; init; }

    public int GetUID() => UID;
}

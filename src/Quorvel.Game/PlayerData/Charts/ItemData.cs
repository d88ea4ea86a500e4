using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_Item", the master list of everything that can be granted.</summary>
public sealed class ItemData : TableData
{
    public ItemData() { }

    public ItemData(JsonNode row) => ChartColumns.Fill(this, row);

    public int UID { get; init; } = -1;
    public string? Language_Title { get; init; } = "";
    public string? Icon { get; init; } = "";
    public int Limit_Value { get; init; } = -1;
    public int Use_Time { get; init; } = -1;
    public string? Language_Info { get; init; } = "";
    public int Service { get; init; } = -1;

    /// <summary>The currency of a money row: "DRAZZ", "DIA" or "TROPHY".</summary>
    public string? Type { get; init; } = "";

    /// <summary>How the item is granted: one of <see cref="PackageTypes"/>.</summary>
    public string? PackageType { get; init; } = "";

    public int GetUID() => UID;
}

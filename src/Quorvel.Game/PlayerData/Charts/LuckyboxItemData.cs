using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_LuckyboxItem": a prize of one kind of box, and how many of it may come out.</summary>
public sealed class LuckyboxItemData : TableData
{
    public LuckyboxItemData() { }

    public LuckyboxItemData(JsonNode row) => ChartColumns.Fill(this, row);

    public string? Group { get; init; } = "";
    public string? Language_Key { get; init; } = "";
    public string? Table_Name { get; init; } = "";
    public int Item_UID { get; init; } = -1;
    public int Min { get; init; } = -1;
    public int Max { get; init; } = -1;
    public int Service { get; init; } = -1;
    public int Mark { get; init; } = -1;

    public int GetUID() => Item_UID;
}

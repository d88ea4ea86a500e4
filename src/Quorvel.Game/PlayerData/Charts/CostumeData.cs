using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_Costume": one part that the character can wear.</summary>
public sealed class CostumeData : TableData
{
    public CostumeData() { }

    public CostumeData(JsonNode row) => ChartColumns.Fill(this, row);

    public int UID { get; init; } = -1;
    public int Group { get; init; } = -1;
    public string? Language_Title { get; init; } = "";
    public string? Language_Info { get; init; } = "";
    public string? Cost_Type { get; init; } = "";
    public int Cost_Value { get; init; } = -1;
    public string? Icon { get; init; } = "";

    /// <summary>The slot it is worn in, such as "hair".</summary>
    public string? Costume_Key { get; init; } = "";

    /// <summary>The name of the part and of its skin.</summary>
    public string? Costume_Value { get; init; } = "";

    public int Limited { get; init; } = -1;
    public int Service { get; init; } = -1;

    public int GetUID() => UID;
}

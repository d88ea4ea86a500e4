using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_LuckyBoxWearRand": how many costumes one kind of box holds.</summary>
public sealed class LuckyBoxWearRand
{
    public LuckyBoxWearRand() { }

    public LuckyBoxWearRand(JsonNode row) => ChartColumns.Fill(this, row);

    public string? ItemType { get; init; } = "";
    public int Min { get; init; } = -1;

    /// <summary>One more than the most that can come out.</summary>
    public int Max { get; init; } = -1;
}

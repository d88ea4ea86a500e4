using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_Limited_Price": the price of raising the passive of a set.</summary>
public sealed class LimitedPriceSetItem
{
    public LimitedPriceSetItem() { }

    public LimitedPriceSetItem(JsonNode row) => ChartColumns.Fill(this, row);

    public int UID { get; init; } = -1;
    public string Upgrade_Type { get; init; } = "";
    public int Upgrade_Cost { get; init; } = -1;
}

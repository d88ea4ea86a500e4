/*
 * Describes a tier's reward as four numbered item and amount pairs, filled from a JSON row by
 * ChartColumns.Fill or left at the defaults.
 */
using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "RankingReward": what one tier of a season ranking pays.</summary>
public sealed class RankingReward
{
    public RankingReward() { }

    public RankingReward(JsonNode row) => ChartColumns.Fill(this, row);

    public int UID { get; init; } = -1;
    public string TYPE { get; init; } = "";
    public string TABLENAME { get; init; } = "";
    /// <summary>
    /// Pairs with VALUE_1 through the shared number, as the others do; -1 means no value was set.
    /// </summary>
    public int ITEM_UID_1 { get; init; } = -1;
    public int ITEM_UID_2 { get; init; } = -1;
    public int ITEM_UID_3 { get; init; } = -1;
    public int ITEM_UID_4 { get; init; } = -1;
    public int VALUE_1 { get; init; } = -1;
    public int VALUE_2 { get; init; } = -1;
    public int VALUE_3 { get; init; } = -1;
    public int VALUE_4 { get; init; } = -1;
}

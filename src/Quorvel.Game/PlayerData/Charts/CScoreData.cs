using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_Score": one grade of judgement. The chart lists crazy, perfect, good, bad and miss, in that order.</summary>
public sealed class CScoreData : TableData
{
    public CScoreData() { }

    public CScoreData(JsonNode row) => ChartColumns.Fill(this, row);

    public int UID { get; init; } = -1;
    public string? Type { get; init; } = "";

    /// <summary>The points for a hit of full accuracy.</summary>
    public int Score { get; init; }

    /// <summary>The lowest accuracy that still earns this grade.</summary>
    public float Range { get; init; }

    public float Floor_Percent { get; init; }

    public int GetUID() => UID;
}

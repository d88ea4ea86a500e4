/*
 * Pairs a constant's name with its number, both read through ChartColumns.Fill.
 */
using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_FixedConstants": a named number.</summary>
public sealed class Constant : TableData
{
    public Constant() { }

    public Constant(JsonNode row) => ChartColumns.Fill(this, row);

    [Column("Constant")] public string? constant { get; init; } = "";
    [Column("Value")] public float value { get; init; }

    /// <summary>
    /// The answer is 0 for each row, so look rows up by name.
    /// </summary>
    public int GetUID() => 0;
}

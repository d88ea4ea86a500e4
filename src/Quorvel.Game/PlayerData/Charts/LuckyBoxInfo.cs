/*
 * Holds the displayed odds of one kind of box as text, copied by ChartColumns.Fill from the
 * columns named like the properties.
 */
using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_LuckyboxInfo": the odds of one kind of box, as the player reads them.</summary>
public sealed class LuckyBoxInfo
{
    public LuckyBoxInfo() { }

    public LuckyBoxInfo(JsonNode row) => ChartColumns.Fill(this, row);

    /// <summary>
    /// Rows have no UID here, so this text is what tells one kind of box from another.
    /// </summary>
    public string? Type { get; init; } = "";
    /// <summary>
    /// The odds stay text just as the chart words them, and may be null when the cell is missing,
    /// so check and parse one before calculating with it.
    /// </summary>
    public string? Grade_1 { get; init; } = "";
    public string? Grade_2 { get; init; } = "";
    public string? Grade_3 { get; init; } = "";
    public string? Grade_4 { get; init; } = "";
    public string? Grade_5 { get; init; } = "";
    public string? Appearance { get; init; } = "";
    public string? Head { get; init; } = "";
    public string? Top { get; init; } = "";
    public string? Bottom { get; init; } = "";
    public string? Shoes { get; init; } = "";
    public string? Eyes { get; init; } = "";
    public string? Mic { get; init; } = "";
    public string? Acc { get; init; } = "";
    public string? Icon { get; init; } = "";
    public string? Language_Title_Box { get; init; } = "";
    public string? Drazz_Rate { get; init; } = "";
    public string? Dia_Rate { get; init; } = "";
}

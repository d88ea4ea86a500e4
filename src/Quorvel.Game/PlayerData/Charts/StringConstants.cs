using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_StringConstants": a named text, such as a colour.</summary>
public sealed class StringConstants
{
    public StringConstants() { }

    public StringConstants(JsonNode row) => ChartColumns.Fill(this, row);

    public string? StringTitle { get; init; } = "";
    public string? StringValue { get; init; } = "";
}

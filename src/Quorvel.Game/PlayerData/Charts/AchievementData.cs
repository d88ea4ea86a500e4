using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_Achievement": the icon earned when the counter <see cref="Type"/> reaches <see cref="Value"/>.</summary>
public sealed class AchievementData : TableData
{
    public AchievementData() { }

    public AchievementData(JsonNode row) => ChartColumns.Fill(this, row);

    public int UID { get; init; } = -1;
    public string? Icon { get; init; } = "";
    public string? Language_Title { get; init; } = "";
    public string? Type { get; init; } = "";
    public int Value { get; init; } = -1;
    public int Service { get; init; } = -1;

    public int GetUID() => UID;
}

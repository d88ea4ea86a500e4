using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_PanelDepth": the drawing order of one panel of a screen.</summary>
public sealed class PanelDepths
{
    public PanelDepths() { }

    public PanelDepths(JsonNode row) => ChartColumns.Fill(this, row);

    public string PrefabName { get; init; } = "";
    public string PanelName { get; init; } = "";
    public int SortingLayer { get; init; } = -1;
}

/*
 * Holds the entry terms, stakes and display names of one album, as ChartColumns.Fill copies them
 * from a chart row by property name.
 */
using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_Ingame_Ready": one album, with its fee and stakes.</summary>
public sealed class IngameReadyData : TableData
{
    public IngameReadyData() { }

    public IngameReadyData(JsonNode row) => ChartColumns.Fill(this, row);

    public int UID { get; init; } = -1;

    /// <summary>The album number that <see cref="SoundTrackData.Category_ID"/> refers to.</summary>
    public int Category_Group { get; init; } = -1;

    /// <summary>
    /// A missing column arrives as 0, not as this -1, so a test for -1 does not detect a gap in the
    /// chart.
    /// </summary>
    public int Cash_Type { get; init; } = -1;
    public int Cash_Value { get; init; } = -1;
    public int Open_Trophy_Condition { get; init; } = -1;
    public int MAX_Trophy_Condition { get; init; } = -1;
    public string? Language_Place { get; init; } = "";
    public string? Album_Image { get; init; } = "";
    public string? Get_Name { get; init; } = "";
    public string? Icon { get; init; } = "";
    public int Get_Drazz { get; init; } = -1;
    public int Get_Trophy { get; init; } = -1;
    public int Lose_Trophy { get; init; } = -1;
    public int Pay_Drazz { get; init; } = -1;
    /// <summary>
    /// Kept as the number in the cell, unlike ADReward.Service, which Fill turns into a boolean.
    /// </summary>
    public int Service { get; init; } = -1;
    public int Mark_New { get; init; } = -1;
    public int Box_Point_Win { get; init; } = -1;
    public int Box_Point_Lose { get; init; } = -1;

    /// <summary>
    /// This is the row's own UID, so finding a track's album means comparing Category_Group
    /// instead.
    /// </summary>
    public int GetUID() => UID;
}

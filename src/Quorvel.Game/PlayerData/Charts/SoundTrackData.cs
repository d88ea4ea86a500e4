using System.Text.Json.Nodes;
using Quorvel.Game.Frame.Texts;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_Sound_Track": one song.</summary>
public sealed class SoundTrackData : TableData
{
    public SoundTrackData() { }

    public SoundTrackData(JsonNode row) => ChartColumns.Fill(this, row);

    public int UID { get; init; } = -1;

    /// <summary>The title of the song's practice ranking, and its column in "rankingSingle".</summary>
    public string? SingleRankingUID { get; init; } = "";

    public string? BattleRankingUID { get; init; } = "";
    public int Group_ID { get; init; } = -1;

    /// <summary>The album.</summary>
    public int Category_ID { get; init; } = -1;

    public string? Language_Category { get; init; } = "";
    public string? Language_Soundtrack { get; init; } = "";
    public string? Cover_Image_File_Name { get; init; } = "";
    public string? Song_File_Name { get; init; } = "";
    public string? Language_Singer { get; init; } = "";
    public string? Language_Lyricist { get; init; } = "";
    public string? Language_Composer { get; init; } = "";
    public int BPM { get; init; } = -1;
    public int TIME { get; init; } = -1;
    public string? Album_Image { get; init; } = "";
    public string? Language_Place { get; init; } = "";

    /// <summary>A song's title in the player's language, followed by its singer where it names one.</summary>
    public static string TitleLine(string titleKey, string singerKey) =>
        singerKey == "" ? Localization.Get(titleKey) : $"{Localization.Get(titleKey)} - {Localization.Get(singerKey)}";

    public int GetUID() => UID;
}

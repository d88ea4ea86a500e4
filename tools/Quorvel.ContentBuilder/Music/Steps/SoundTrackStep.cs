/*
 * Builds the table of songs as CSV text, with a row for each track and a column for each entry of
 * Columns. Plan reads the catalogue once and yields two jobs with the same songs and inputs, one
 * for the packaged bundle and one for the server's. Table runs inside each job, so the cells are
 * worked out separately for both.
 */
using System.Globalization;
using Quorvel.ContentBuilder.Music.Scores;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Bundles;

namespace Quorvel.ContentBuilder.Music.Steps;

/// <summary>Lists the songs in one table, which both ships with the game and is served as a chart.</summary>
internal sealed class SoundTrackStep : IBuildStep
{
    /// <summary>
    /// The header and the cells come from the same entries, so their order here is the order in the
    /// file. BPM and TIME each build a whole Score, so a malformed hook or chord line throws here
    /// as well.
    /// </summary>
    private static readonly (string Name, Func<Song, object> Cell)[] Columns =
    [
        ("UID", song => song.Uid),
        ("SingleRankingUID", song => $"Single_{song.Uid:00}"),
        ("BattleRankingUID", song => $"Battle_{song.Uid:00}"),
        ("Group_ID", song => song.Album),
        ("Category_ID", song => song.Album),
        ("Language_Category", AlbumNameKey),
        ("Language_Soundtrack", song => song.Title),
        ("Cover_Image_File_Name", song => song.CoverName),
        ("Song_File_Name", song => song.Name),
        ("Language_Singer", song => song.Artist),
        ("Language_Lyricist", song => song.Sheet.Find("words")?.Text ?? song.Artist),
        ("Language_Composer", song => song.Sheet.Find("music")?.Text ?? song.Artist),
        ("BPM", song => new Score(song.Sheet).Tempo),
        ("TIME", song => (int)Math.Round(new Score(song.Sheet).Seconds)),
        ("Album_Image", song => song.AlbumPictureName),
        ("Language_Place", AlbumNameKey),
    ];

    public IReadOnlyList<string> CodeFolders => MusicCode.Folders("Scores", "Steps");

    public IEnumerable<BuildJob> Plan(ContentPaths paths)
    {
        // Tutorial songs all have Uid 0, so leaving them out keeps the UID column unique and
        // counting from 1.
        var songs = SongCatalogue.Tracks(paths);
        // Songs of one album share its style file, which would otherwise be listed once for each
        // song.
        string[] inputs = [.. songs.SelectMany(song => song.Sheet.Files).Distinct()];
        yield return new BuildJob(ContentPaths.PackagedBundle, "Sound tracks", inputs, () => [Table("Table/QV_Sound_Track", songs)]);
        yield return new BuildJob(ContentPaths.ServerBundle, "Sound tracks", inputs, () => [Table("charts/QV_Sound_Track.csv", songs)]);
    }

    private static string AlbumNameKey(Song song) => $"Album_Name_{song.Album}";

    private static PackedAsset Table(string name, IEnumerable<Song> songs)
    {
        // The invariant culture keeps the numbers alike whatever the language of the building
        // machine.
        var rows = songs.Select(song => Columns.Select(column => Convert.ToString(column.Cell(song), CultureInfo.InvariantCulture)!));
        return PackedAsset.Text(name, CsvTable.Write(rows.Prepend(Columns.Select(column => column.Name))));
    }
}

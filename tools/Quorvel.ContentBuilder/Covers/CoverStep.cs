/*
 * Turns the cover, stickers and backdrop lines of the scores into placements, and plans one
 * picture job per song and per album. Plan works out the layers and checks that their drawings
 * exist, so a bad line fails there, reported through its score line. Painting waits until a job
 * runs and calls CoverPainter.
 */
using Quorvel.ContentBuilder.Music.Scores;
using Quorvel.ContentBuilder.Music.Steps;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Bundles;

namespace Quorvel.ContentBuilder.Covers;

/// <summary>Composes the songs' covers and the albums' pictures from the drawings under content/covers that their scores name.</summary>
internal sealed class CoverStep : IBuildStep
{
    private const float Centre = CoverPainter.Side / 2;

    private static readonly float[] Tilts = [-8, 6, -3, 9, -6, 4];

    private static readonly IReadOnlyDictionary<string, string> HaloColours = new Dictionary<string, string>
    {
        ["pink"] = "#F0508F",
        ["cyan"] = "#2CC6E0",
        ["yellow"] = "#F7C53C",
        ["purple"] = "#9A55EE",
        ["green"] = "#48C97E",
        ["orange"] = "#FA8B3D",
    };

    public IReadOnlyList<string> CodeFolders => ["tools/Quorvel.ContentBuilder/Covers", "tools/Quorvel.ContentBuilder/Art"];

    public IEnumerable<BuildJob> Plan(ContentPaths paths)
    {
        var songs = SongCatalogue.Tracks(paths);
        var covers = songs.Select(song => Job("Textures_Cover", song.CoverName, song.Sheet["cover"], SongCover(paths, song)));
        // The first song of an album stands for it: the picture is made from that song's stickers
        // and backdrop.
        var albums = songs.DistinctBy(song => song.Album)
            .Select(song => Job("Textures_Album", song.AlbumPictureName, song.Sheet["stickers"], AlbumPicture(paths, song.Sheet)));
        return covers.Concat(albums);
    }

    /// <summary>
    /// The job's inputs are the score that names the drawings and every drawing used, while the
    /// code that paints them is covered by CodeFolders.
    /// </summary>
    private static BuildJob Job(string bundle, string name, ScoreLine source, Placement[] layers) => new(
        bundle,
        name,
        [source.File, .. layers.Select(layer => layer.File)],
        () => [new(name, AssetKind.Image, CoverPainter.ToSprite(layers))]);

    private static Placement[] SongCover(ContentPaths paths, Song song)
    {
        var line = song.Sheet["cover"];
        if (line.Words is not [var motif, var halo, var colour])
            throw line.Error("a cover is a motif, a halo and a colour, such as \"crown burst pink\"");

        // The tilt depends only on the Uid, so a song looks the same in every build. Uid 8 picks
        // entry 2: the motif turns by -3 degrees and the halo by 3.
        float tilt = Tilts[song.Uid % Tilts.Length];
        // Back to front: the halo, 420 wide, reaches past the 400 of the cover, and the motif lies
        // on top of it.
        return
        [
            Backdrop(paths, song.Sheet),
            new(Drawing(paths, line, "halos", halo), Centre, Centre, 420, -tilt, line.Choice(colour, HaloColours)),
            new(Drawing(paths, line, "motifs", motif), Centre, Centre, 258, tilt, IsSticker: true),
        ];
    }

    private static Placement[] AlbumPicture(ContentPaths paths, ScoreSheet sheet)
    {
        var line = sheet["stickers"];
        if (line.Words is not [var main, var left, var right])
            throw line.Error("an album's picture has three stickers");

        // The side stickers come after the main one and so overlap it where they meet.
        return
        [
            Backdrop(paths, sheet),
            new(Drawing(paths, line, "motifs", main), Centre, 160, 240, -5, IsSticker: true),
            new(Drawing(paths, line, "motifs", left), 92, 298, 136, -14, IsSticker: true),
            new(Drawing(paths, line, "motifs", right), 308, 298, 136, 12, IsSticker: true),
        ];
    }

    /// <summary>
    /// Size sets the width only, so a backdrop must be at least as tall as it is wide to fill the
    /// square.
    /// </summary>
    private static Placement Backdrop(ContentPaths paths, ScoreSheet sheet) =>
        new(Drawing(paths, sheet["backdrop"], "backdrops", sheet["backdrop"].Text), Centre, Centre, CoverPainter.Side);

    private static string Drawing(ContentPaths paths, ScoreLine line, string folder, string name)
    {
        // The name is used as written in the score, without its extension.
        string file = paths.Source($"covers/{folder}/{name}.svg");
        return File.Exists(file) ? file : throw line.Error($"there is no {paths.Relative(file)}");
    }
}

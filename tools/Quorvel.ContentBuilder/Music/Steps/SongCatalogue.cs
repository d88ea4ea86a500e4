using Quorvel.ContentBuilder.Music.Scores;
using Quorvel.ContentBuilder.Pipeline;

namespace Quorvel.ContentBuilder.Music.Steps;

/// <summary>The songs under content/songs: a folder for each album, both in the order of their names.</summary>
public static class SongCatalogue
{
    private const string AlbumFile = "album.style";
    private const string TutorialFolder = "tutorial";

    /// <summary>The albums' songs, without the tutorial's.</summary>
    public static IReadOnlyList<Song> Tracks(ContentPaths paths) => [.. All(paths).Where(song => !song.IsTutorial)];

    public static IReadOnlyList<Song> All(ContentPaths paths)
    {
        var songs = new List<Song>();
        int albums = 0, tracks = 0;
        foreach (var folder in paths.SourceFiles("songs", "*.song").GroupBy(file => Path.GetDirectoryName(file)!))
        {
            bool isTutorial = Path.GetFileName(folder.Key) == TutorialFolder;
            int album = isTutorial ? 0 : ++albums;
            foreach (string file in folder)
                songs.Add(new Song(isTutorial ? 0 : ++tracks, album, new ScoreSheet(file, Path.Combine(folder.Key, AlbumFile))));
        }

        return songs;
    }
}

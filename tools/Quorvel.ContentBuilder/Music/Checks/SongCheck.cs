/*
 * Finds faults in the song catalogue and yields them as content problems. Check first compares the
 * songs with one another and with the game's bundle ids, working from their sheets alone; then
 * Faults loads a song's built timeline and measures its chart, length, tempo and density. Faults
 * yields plain text, and Problem ties it to a line of the song's sheet.
 */
using System.Text.RegularExpressions;
using Quorvel.ContentBuilder.Music.Charts;
using Quorvel.ContentBuilder.Music.Scores;
using Quorvel.ContentBuilder.Music.Steps;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Timelines;

namespace Quorvel.ContentBuilder.Music.Checks;

/// <summary>Checks that the game can find every song, that its chart can be played, and that it is not a copy of another.</summary>
internal sealed class SongCheck : IContentCheck
{
    private const string BundleIdsFile = "src/Quorvel.Game/Frame/Content/enAssetBundle.cs";
    private const double DensityTolerance = 0.15;

    public IEnumerable<ContentProblem> Check(BuiltContent content)
    {
        var songs = SongCatalogue.All(content.Paths);
        var tracks = songs.Where(song => !song.IsTutorial).ToList();
        string bundleIds = File.ReadAllText(Path.Combine(content.Paths.Repository, BundleIdsFile));
        // Splitting at non-word characters leaves whole identifiers, so a bundle matches only by
        // its full name, case included.
        var knownBundles = Regex.Split(bundleIds, @"\W+").ToHashSet();

        foreach (var song in songs.Where(song => !knownBundles.Contains(song.Bundle)))
            yield return Problem(song, "title", $"add {song.Bundle} to {BundleIdsFile}");
        foreach (var album in tracks.GroupBy(song => song.Album).Where(album => !album.Any(song => song.IsBeat)))
            yield return Problem(album.First(), "album", "the lobby needs a beat, a song without a verse line, from every album");
        // However many songs share a contour, one problem comes out, placed on the last and naming
        // the first.
        foreach (var twins in songs.GroupBy(Contour).Where(twins => twins.Count() > 1))
            yield return Problem(twins.Last(), "hook", $"the hook begins like that of {twins.First().Title}");
        foreach (var song in songs)
        {
            foreach (string fault in Faults(song, content))
                yield return Problem(song, "form", fault);
        }
    }

    private static IEnumerable<string> Faults(Song song, BuiltContent content)
    {
        // A song that failed to build has been reported already.
        if (content.Load<MusicTimeline>(song.Bundle, song.Name) is not { SourceClip: { } clip } timeline)
            yield break;

        var chart = timeline.FindTrack(TimelineStep.NoteTrack)!.Events.Select(ChartNote.From).ToList();
        foreach (string fault in ChartRules.Faults(chart, clip.Length).Concat(song.IsLesson ? ChartRules.LessonFaults(chart) : []))
            yield return fault;
        if (clip.Length < (song.IsTutorial ? 45 : 60) || clip.Length > 100)
            yield return $"at {clip.Length:0} s the song is too short or too long";
        if (song.IsTutorial)
            yield break;

        // Rounding comes first, so 180.4 still passes as 180.
        if (Math.Round(timeline.BeatsPerMinute) is < 80 or > 180)
            yield return "the tempo is outside 80 to 180, so the lane would crawl or race";
        // The tolerance is a share of the wanted density: a sheet that asks for 4 accepts 3.4 to
        // 4.6.
        double wanted = song.Sheet["density"].Number(0.5f, 8), density = ChartNote.Density(chart);
        if (Math.Abs(density - wanted) > wanted * DensityTolerance)
            yield return $"the music gives {density:0.0} notes a second, and its album asks for {wanted:0.0}";
    }

    /// <summary>The rhythm and steps of a hook's first two bars, which is how a listener knows it in any key.</summary>
    private static string Contour(Song song)
    {
        // Degrees count from the first note, so 5 6 8 and 1 2 4 both give 0 1 3. An empty hook
        // gives an empty contour, as notes[0] is read only inside the lambda.
        var hook = new Pattern(song.Sheet["hook"]);
        var notes = hook.Bar(0).Concat(hook.Bar(1)).ToList();
        return string.Join(' ', notes.Select(note => (note.Step, note.Degree - notes[0].Degree)));
    }

    /// <summary>
    /// Error builds the exception but nothing throws it here, so the check goes on to further
    /// faults.
    /// </summary>
    private static ContentProblem Problem(Song song, string line, string message) => song.Sheet[line].Error(message).Problem;
}

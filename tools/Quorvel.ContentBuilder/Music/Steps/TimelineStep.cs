/*
 * Plans a job for every song that charts its score and packs the notes as a timeline with a single
 * track. Charter makes the notes, each note becomes an event, and MusicTimeline packs them with
 * the sample rate and the length of a beat.
 */
using Quorvel.ContentBuilder.Music.Charts;
using Quorvel.ContentBuilder.Music.Scores;
using Quorvel.ContentBuilder.Music.Synthesis;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Bundles;
using Quorvel.Engine.Timelines;

namespace Quorvel.ContentBuilder.Music.Steps;

/// <summary>Makes each song's timeline, which holds its note chart.</summary>
internal sealed class TimelineStep : IBuildStep
{
    /// <summary>The game plays the first track with a capital N in its name.</summary>
    public const string NoteTrack = "Notes";

    public IReadOnlyList<string> CodeFolders => MusicCode.Folders("Scores", "Arranging", "Charts", "Steps");

    public IEnumerable<BuildJob> Plan(ContentPaths paths) =>
        SongCatalogue.All(paths).Select(song => new BuildJob(song.Bundle, $"{song.Name} timeline", song.Sheet.Files, () => [Pack(song)]));

    private static PackedAsset Pack(Song song)
    {
        var score = new Score(song.Sheet);
        var chart = song.IsLesson ? Charter.Lesson(score) : Charter.Chart(score);
        var track = new TimelineTrack(NoteTrack, [.. chart.Select(note => note.ToEvent())]);
        // At tempo 120 a beat is 44100 * 60 / 120 = 22050 samples. The 60.0 keeps the fraction at
        // other tempos: 95 gives about 27852.63.
        double samplesPerBeat = Dsp.SampleRate * 60.0 / score.Tempo;
        return new PackedAsset(song.Name, AssetKind.Timeline, MusicTimeline.Pack(Dsp.SampleRate, samplesPerBeat, [track]));
    }
}

/*
 * Plans a build job for every song, tutorial included, that renders its score and packs the sound
 * as a clip. The score is built only inside the job's function, so a malformed value throws there
 * and not during planning.
 */
using Quorvel.ContentBuilder.Music.Mixing;
using Quorvel.ContentBuilder.Music.Scores;
using Quorvel.ContentBuilder.Music.Synthesis;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Bundles;

namespace Quorvel.ContentBuilder.Music.Steps;

/// <summary>Makes each song's audio clip.</summary>
internal sealed class RecordingStep : IBuildStep
{
    public IReadOnlyList<string> CodeFolders => MusicCode.Folders("Scores", "Arranging", "Synthesis", "Mixing");

    public IEnumerable<BuildJob> Plan(ContentPaths paths) => SongCatalogue.All(paths).Select(song =>
        new BuildJob(song.Bundle, $"{song.Name} clip", song.Sheet.Files, () => [Record(song)]));

    private static PackedAsset Record(Song song) => ClipEncoder.Pack(song.Name, Mixer.Render(new Score(song.Sheet)));
}

/*
 * Plans one job per script; the files are parsed while the plan is enumerated, so a malformed line
 * fails there, but rendering and encoding wait until the job's function is called.
 */
using Quorvel.ContentBuilder.Music.Steps;
using Quorvel.ContentBuilder.Music.Synthesis;
using Quorvel.ContentBuilder.Pipeline;

namespace Quorvel.ContentBuilder.Sounds;

/// <summary>Makes a clip of every sound in the files under content/sounds.</summary>
internal sealed class SoundStep : IBuildStep
{
    public IReadOnlyList<string> CodeFolders => ["tools/Quorvel.ContentBuilder/Sounds", .. MusicCode.Folders("Scores", "Synthesis")];

    public IEnumerable<BuildJob> Plan(ContentPaths paths) =>
        from file in paths.SourceFiles("sounds", "*.sounds")
        from script in SoundScript.ReadAll(file)
        select new BuildJob(script.Bundle, script.AssetName, [file], () => [ClipEncoder.Pack(script.AssetName, script.Render())]);
}

/*
 * Plans one job for each skeleton folder; compiling waits until the job's callback is run, so
 * planning only gathers names and the files that the job depends on.
 */
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Bundles;

namespace Quorvel.ContentBuilder.Skeletons;

/// <summary>Compiles every skeleton under content/skeletons.</summary>
internal sealed class SkeletonStep : IBuildStep
{
    public IReadOnlyList<string> CodeFolders => SkeletonSource.CodeFolders;

    public IEnumerable<BuildJob> Plan(ContentPaths paths) =>
        from source in SkeletonSource.All(paths)
        select new BuildJob(source.Bundle, source.AssetName, source.Files, () =>
            [new PackedAsset(source.AssetName, AssetKind.Skeleton, source.Compile())]);
}

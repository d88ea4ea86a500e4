/*
 * Plans one bundle per costume kind and one atlas bundle, all fed from a single drawing of the
 * whole character. The jobs share a lazy lookup from kind to pictures, so planning itself compiles
 * and draws nothing.
 */
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.ContentBuilder.Skeletons;
using Quorvel.Engine.Bundles;
using Quorvel.Engine.Skeletons;

namespace Quorvel.ContentBuilder.Costumes;

/// <summary>Draws every costume of the character into the thumbnail bundle of its kind, and into the costume atlas.</summary>
internal sealed class ThumbnailStep : IBuildStep
{
    public IReadOnlyList<string> CodeFolders => [.. SkeletonSource.CodeFolders, "tools/Quorvel.ContentBuilder/Costumes"];

    public IEnumerable<BuildJob> Plan(ContentPaths paths)
    {
        var source = SkeletonSource.All(paths).Single(source => source.AssetName == CostumeContent.CharacterAsset);
        var files = source.Files;
        // The first job to run draws for all of them; others that start meanwhile wait for its
        // result. A failure is kept too, and is thrown again in each job that asks.
        var thumbnails = new Lazy<ILookup<string, PackedAsset>>(() => DrawAll(new SkeletonData(source.AssetName, source.Compile())));

        foreach (string kind in CostumeContent.Kinds)
            yield return new BuildJob(CostumeContent.ThumbnailBundle(kind), "Thumbnails", files, () => thumbnails.Value[kind]);
        // The atlas asset itself carries no bytes; the pictures of every kind follow it.
        yield return new BuildJob(CostumeContent.IconBundle, "Thumbnails", files, () =>
            [new PackedAsset(CostumeContent.IconAtlas, AssetKind.Atlas, []), .. thumbnails.Value.SelectMany(kind => kind)]);
    }

    private static ILookup<string, PackedAsset> DrawAll(SkeletonData character) => CostumeContent.Costumes(character).ToLookup(
        CostumeContent.KindOf,
        costume => new PackedAsset(CostumeContent.NameOf(costume), AssetKind.Image, Thumbnail.Draw(character, costume)));
}

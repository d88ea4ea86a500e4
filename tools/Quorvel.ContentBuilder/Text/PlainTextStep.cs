using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Bundles;

namespace Quorvel.ContentBuilder.Text;

/// <summary>Files that go into bundles as they are: the packaged settings, and the font bundles with their lists of families.</summary>
internal sealed class PlainTextStep : IBuildStep
{
    public IReadOnlyList<string> CodeFolders => [];

    public IEnumerable<BuildJob> Plan(ContentPaths paths) =>
    [
        .. paths.SourceFiles("packaged", "*").Select(file => Copy(file, ContentPaths.PackagedBundle, AssetKind.Text)),
        .. paths.SourceFiles("fonts", "*.txt").Select(file => Copy(file, Path.GetFileNameWithoutExtension(file), AssetKind.Font)),
        new BuildJob(BundleIndex.FontGroup, BundleIndex.FontGroup, [], () => []),
    ];

    private static BuildJob Copy(string file, string bundle, AssetKind kind)
    {
        string name = Path.GetFileNameWithoutExtension(file);
        return new BuildJob(bundle, name, [file], () => [new PackedAsset(name, kind, File.ReadAllBytes(file))]);
    }
}

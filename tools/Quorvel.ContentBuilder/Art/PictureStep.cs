using System.Xml.Linq;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Bundles;

namespace Quorvel.ContentBuilder.Art;

/// <summary>Each folder of content/art is a bundle, and each SVG in or below it a picture named after its file.</summary>
internal sealed class PictureStep : IBuildStep
{
    private const string AtlasPrefix = "Atlas_";

    public IReadOnlyList<string> CodeFolders => ["tools/Quorvel.ContentBuilder/Art"];

    public IEnumerable<BuildJob> Plan(ContentPaths paths)
    {
        foreach (string folder in Directory.EnumerateDirectories(paths.Source("art")))
        {
            string bundle = Path.GetFileName(folder);
            if (bundle.StartsWith(AtlasPrefix, StringComparison.Ordinal))
                yield return new BuildJob(bundle, "Atlas", [], () => [new PackedAsset(bundle[AtlasPrefix.Length..], AssetKind.Atlas, [])]);

            foreach (string file in ContentPaths.FilesUnder(folder, "*.svg"))
            {
                string name = Path.GetFileNameWithoutExtension(file);
                yield return new BuildJob(bundle, name, [file], () => [new PackedAsset(name, AssetKind.Image, SvgRaster.ToSprite(XElement.Load(file)))]);
            }
        }
    }
}

using System.Xml.Linq;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Bundles;
using SkiaSharp;

namespace Quorvel.ContentBuilder.Art;

/// <summary>
/// Each folder of content/art is a bundle, and each SVG in or below it a picture named after its file. A root with data-grey="_off" also
/// yields a colourless twin, whose name ends in that suffix.
/// </summary>
internal sealed class PictureStep : IBuildStep
{
    private const string AtlasPrefix = "Atlas_";

    /// <summary>Each channel becomes the dimmed brightness, with a little blue so that the picture sits well on our panels.</summary>
    private static readonly SKColorFilter Grey = SKColorFilter.CreateColorMatrix(
    [
        0.20f, 0.38f, 0.08f, 0, 0.03f,
        0.20f, 0.38f, 0.08f, 0, 0.02f,
        0.21f, 0.40f, 0.09f, 0, 0.09f,
        0, 0, 0, 1, 0,
    ]);

    public IReadOnlyList<string> CodeFolders => ["tools/Quorvel.ContentBuilder/Art"];

    public IEnumerable<BuildJob> Plan(ContentPaths paths)
    {
        var artwork = new Artwork(paths);
        foreach (string folder in Directory.EnumerateDirectories(paths.Source("art")))
        {
            string bundle = Path.GetFileName(folder);
            if (bundle.StartsWith(AtlasPrefix, StringComparison.Ordinal))
                yield return new BuildJob(bundle, "Atlas", [], () => [new PackedAsset(bundle[AtlasPrefix.Length..], AssetKind.Atlas, [])]);

            foreach (string file in ContentPaths.FilesUnder(folder, "*.svg"))
            {
                string name = Path.GetFileNameWithoutExtension(file);
                yield return new BuildJob(bundle, name, [file, .. artwork.Files], () => Pictures(name, artwork.Load(file)));
            }
        }
    }

    private static IEnumerable<PackedAsset> Pictures(string name, XElement svg)
    {
        yield return new PackedAsset(name, AssetKind.Image, SvgRaster.ToSprite(svg));
        if ((string?)svg.Attribute("data-grey") is { } suffix)
            yield return new PackedAsset(name + suffix, AssetKind.Image, SvgRaster.ToSprite(svg, Grey));
    }
}

using Quorvel.Engine.Bundles;

namespace Quorvel.ContentBuilder.Pipeline;

/// <summary>The finished bundles, opened with the game's own reader.</summary>
public sealed class BuiltContent(ContentPaths paths, IEnumerable<string> bundleNames)
{
    public ContentPaths Paths => paths;

    /// <summary>Whatever bundles the last build left in the output folder.</summary>
    public static BuiltContent Open(ContentPaths paths) => new(paths,
        ContentPaths.FilesUnder(paths.Output, "*" + ContentPaths.BundleExtension).Select(file => Path.GetFileNameWithoutExtension(file)));

    public IReadOnlyDictionary<string, Bundle> Bundles { get; } =
        bundleNames.ToDictionary(name => name, name => Bundle.OpenFile(paths.BundleFile(name)));

    public bool Has(string bundle, string asset, AssetKind kind) => Bundles.GetValueOrDefault(bundle)?.Contains(asset, kind) ?? false;

    public T? Load<T>(string bundle, string asset)
        where T : class, IAsset<T> => Bundles.GetValueOrDefault(bundle)?.Load<T>(asset);
}

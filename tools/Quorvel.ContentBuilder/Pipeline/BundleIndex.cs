/*
 * Packs three JSON texts into one file beside the downloaded bundles: what each bundle holds, the
 * checksum and size of its file, and a setting. Write needs the bundles to be finished on disk,
 * since BuildState reads their bytes again. Bundles with a font get the font group as parent, and
 * that group lists them as children.
 */
using System.Text.Json;
using Quorvel.Engine.Bundles;

namespace Quorvel.ContentBuilder.Pipeline;

/// <summary>Writes the index from which the game learns what to download.</summary>
internal static class BundleIndex
{
    private const string FileName = "BundleIndex.data";
    public const string FontGroup = "Fonts";

    public static void Write(BuiltContent content)
    {
        // The ordinal order keeps the index the same whatever order the dictionary yields.
        var bundles = content.Bundles.Values
            .Where(bundle => ContentPaths.IsDownloaded(bundle.Name))
            .OrderBy(bundle => bundle.Name, StringComparer.Ordinal)
            .ToList();
        string[] fonts = [.. bundles.Where(HoldsFont).Select(bundle => bundle.Name)];

        // Property names become the JSON keys as they stand, so renaming one changes the index.
        // Distinct is needed because entries of different kinds can share a name.
        var bundleData = bundles.Select(bundle => new
        {
            name = bundle.Name,
            includs = bundle.Entries.Select(entry => entry.Name).Distinct(),
            parent = HoldsFont(bundle) ? FontGroup : "",
            children = bundle.Name == FontGroup ? fonts : [],
        });
        var buildStates = bundles.AsParallel().AsOrdered().Select(bundle => BuildState(bundle.Name, content.Paths)).ToList();

        AtomicFile.Write(Path.Combine(content.Paths.Downloads, FileName), BundleFormat.Pack(
        [
            Json("BundleData", bundleData),
            Json("BuildStates", buildStates),
            Json("BundleConfiger", new { useCRC = true }),
        ]));
    }

    private static bool HoldsFont(Bundle bundle) => bundle.Entries.Any(entry => entry.Kind == AssetKind.Font);

    // The version follows from the content, so every machine that builds the same source publishes the same index.
    private static object BuildState(string bundleName, ContentPaths paths)
    {
        byte[] bytes = File.ReadAllBytes(paths.BundleFile(bundleName));
        uint crc = BundleFormat.Checksum(bytes);
        // The shift makes the unsigned checksum fit a non-negative int: 4294967295 becomes
        // 2147483647.
        return new { bundleName, version = (int)(crc >> 1), crc, size = bytes.Length };
    }

    private static PackedAsset Json(string name, object value) => PackedAsset.Text(name, JsonSerializer.Serialize(value));
}

/*
 * Tests that packed bundles load by name and type, that damage is noticed and that the cache
 * replaces and drops its copies. The tests share one small packed bundle, and the cache test works
 * in a temporary folder.
 */
using Quorvel.Engine.Bundles;

namespace Quorvel.Engine.Tests.Bundles;

public sealed class BundleTests : IDisposable
{
    /// <summary>
    /// Shared by all tests, so a test must copy it before changing a byte.
    /// </summary>
    private static readonly byte[] Packed = BundleFormat.Pack([PackedAsset.Text("song", "words"), new PackedAsset("song", AssetKind.Font, "Serif"u8.ToArray())]);

    private readonly string folder = Directory.CreateTempSubdirectory("quorvel-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Assets_of_different_types_can_share_a_name()
    {
        var bundle = Bundle.FromBytes("test", Packed);

        Assert.Equal("words", bundle.Load<TextAsset>("song")?.Text);
        Assert.Equal(["Serif"], bundle.Load<Engine.Text.Font>("song")?.Families);
        Assert.Null(bundle.Load<Graphics.Sprite>("song"));
    }

    [Fact]
    public void Any_cut_or_flipped_byte_is_a_clear_error()
    {
        for (int at = 0; at < Packed.Length; at++)
        {
            byte[] flipped = [.. Packed];
            flipped[at] ^= 0x81;
            // The damage may surface on opening or only on reading an entry, so both happen inside
            // Throws; ToList forces the reads.
            foreach (byte[] damaged in (byte[][])[flipped, Packed[..at]])
                Assert.Throws<BundleException>(() => Bundle.FromBytes("test", damaged).Entries.Select(entry => entry.ReadBytes()).ToList());
        }
    }

    [Fact]
    public void The_cache_keeps_one_version_inside_its_folder_and_drops_a_damaged_copy()
    {
        var cache = new BundleCache(Path.Combine(folder, "cache"));
        // The escaped slashes would lead out of the cache folder if they were decoded into a path.
        var address = new Uri("http://server/content/..%2F..%2Fescape.assetBundle");
        uint checksum = BundleFormat.Checksum(Packed);

        cache.Store(address, 1, Packed);
        cache.Store(address, 2, Packed);
        // Searches the parent folder too, so a file written beside the cache would be found.
        string file = Assert.Single(Directory.GetFiles(folder, "*", SearchOption.AllDirectories));
        Assert.StartsWith(Path.Combine(folder, "cache"), file);
        Assert.Null(cache.Open(address, 1, checksum));
        Assert.NotNull(cache.Open(address, 2, checksum));

        // The length stays the same, so the size alone can't reveal the damage.
        File.WriteAllBytes(file, [.. Packed[..^1], 0]);
        Assert.Null(cache.Open(address, 2, checksum));
        Assert.False(File.Exists(file));
    }
}

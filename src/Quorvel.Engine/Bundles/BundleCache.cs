using System.IO.Hashing;
using System.Text;

namespace Quorvel.Engine.Bundles;

/// <summary>Downloaded bundles on disk, by address and version. File names are hashes, so no name from a server ever becomes a path.</summary>
public class BundleCache(string folder)
{
    public virtual bool Contains(Uri address, int version) => File.Exists(FileOf(address, version));

    /// <summary>The cached bundle; null when there is none. A damaged copy is dropped.</summary>
    /// <param name="checksum">0 to trust a file whose table of contents is whole.</param>
    public virtual Bundle? Open(Uri address, int version, uint checksum)
    {
        string file = FileOf(address, version);
        if (!File.Exists(file))
            return null;
        try
        {
            if (checksum == 0 || ChecksumOf(file) == checksum)
                return Bundle.OpenFile(file, BundleNameOf(address));
        }
        catch (BundleException)
        {
            // Dropped below, like a copy with the wrong checksum.
        }

        File.Delete(file);
        return null;
    }

    /// <summary>Keeps this version in place of any other from the same address.</summary>
    public virtual Bundle Store(Uri address, int version, byte[] bytes)
    {
        Remove($"{Hash(BundleNameOf(address))}-{Hash(address.AbsoluteUri)}-*");
        AtomicFile.Write(FileOf(address, version), bytes);
        return Bundle.OpenFile(FileOf(address, version), BundleNameOf(address));
    }

    public void RemoveAllVersions(string bundleName) => Remove($"{Hash(bundleName)}-*");

    public static string BundleNameOf(Uri address) => Path.GetFileNameWithoutExtension(Uri.UnescapeDataString(address.AbsolutePath));

    private static string Hash(string text) => Convert.ToHexStringLower(XxHash3.Hash(Encoding.UTF8.GetBytes(text)));

    private static uint ChecksumOf(string file)
    {
        using var stream = File.OpenRead(file);
        var crc = new Crc32();
        crc.Append(stream);
        return crc.GetCurrentHashAsUInt32();
    }

    private string FileOf(Uri address, int version) =>
        Path.Combine(folder, FormattableString.Invariant($"{Hash(BundleNameOf(address))}-{Hash(address.AbsoluteUri)}-{version}"));

    private void Remove(string pattern)
    {
        foreach (string file in Directory.Exists(folder) ? Directory.GetFiles(folder, pattern) : [])
            File.Delete(file);
    }
}

/*
 * Decodes the entry's bytes as UTF-8 at load, after Bundle.ReadBytes has verified their checksum.
 */
using System.Text;

namespace Quorvel.Engine.Bundles;

public sealed record TextAsset(string Name, string Text) : IAsset<TextAsset>
{
    public static AssetKind Kind => AssetKind.Text;

    public static TextAsset Read(BundleEntry entry) => new(entry.Name, Encoding.UTF8.GetString(entry.ReadBytes()));
}

namespace Quorvel.Engine.Bundles;

/// <summary>One asset of a bundle, not yet read.</summary>
public sealed record BundleEntry(Bundle Bundle, string Name, AssetKind Kind, long Offset, int Length, uint Checksum)
{
    /// <exception cref="BundleException">The bytes are not the ones that were written.</exception>
    public byte[] ReadBytes() => Bundle.ReadBytes(this);
}

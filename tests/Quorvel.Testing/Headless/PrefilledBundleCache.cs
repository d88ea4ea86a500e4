using Quorvel.Engine.Bundles;

namespace Quorvel.Testing.Headless;

/// <summary>A device that has downloaded everything: it opens the built bundles where they lie, so that no test copies 99 songs.</summary>
internal sealed class PrefilledBundleCache(string folder, string builtBundles) : BundleCache(folder)
{
    public override bool Contains(Uri address, int version) => File.Exists(BuiltFile(address));

    public override Bundle? Open(Uri address, int version, uint checksum) => Contains(address, version) ? Bundle.OpenFile(BuiltFile(address)) : null;

    private string BuiltFile(Uri address) => Path.Combine(builtBundles, Path.GetFileName(address.LocalPath));
}

namespace Quorvel.Engine.Bundles;

/// <summary>A type that can be loaded from a bundle with <see cref="Bundle.Load{T}"/>.</summary>
public interface IAsset<out TSelf>
    where TSelf : class
{
    static abstract AssetKind Kind { get; }

    /// <summary>Makes the asset. Keep the entry and decode later if that is costly: most loaded assets are never shown or heard.</summary>
    static abstract TSelf Read(BundleEntry entry);
}

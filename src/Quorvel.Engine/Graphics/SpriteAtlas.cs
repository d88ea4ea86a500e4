/*
 * Indexes the names of a bundle's image entries at construction; Find then resolves a name in any
 * case and leaves the loading to the bundle.
 */
using Quorvel.Engine.Bundles;

namespace Quorvel.Engine.Graphics;

/// <summary>The pictures of one bundle, found by name in any letter case.</summary>
public sealed class SpriteAtlas : IAsset<SpriteAtlas>
{
    private readonly Bundle bundle;
    private readonly Dictionary<string, string> names = new(StringComparer.OrdinalIgnoreCase);

    public SpriteAtlas(string name, Bundle bundle)
    {
        Name = name;
        this.bundle = bundle;
        // Names that differ only in case share a key, so the last such entry wins and Find loads
        // it by its exact spelling.
        foreach (var entry in bundle.Entries.Where(entry => entry.Kind == AssetKind.Image))
            names[entry.Name] = entry.Name;
    }

    public static AssetKind Kind => AssetKind.Atlas;

    public string Name { get; }

    public static SpriteAtlas Read(BundleEntry entry) => new(entry.Name, entry.Bundle);

    public bool Contains(string spriteName) => names.ContainsKey(spriteName);

    public Sprite? Find(string spriteName) => names.TryGetValue(spriteName, out string? exact) ? bundle.Load<Sprite>(exact) : null;
}

using Quorvel.Engine.Bundles;

namespace Quorvel.Engine.Graphics;

/// <summary>Finds sprites by name alone, so that a screen can be built before the atlas with its pictures has arrived.</summary>
public sealed class SpriteLibrary(Bundle packaged)
{
    private readonly List<SpriteAtlas> atlases = [new SpriteAtlas(packaged.Name, packaged)];

    /// <summary>Changes whenever a name may have come to mean another sprite.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces an atlas of the same name.</summary>
    public void Add(SpriteAtlas atlas)
    {
        atlases.RemoveAll(known => known.Name == atlas.Name);
        atlases.Add(atlas);
        Version++;
    }

    public Sprite? Find(string name)
    {
        foreach (var atlas in atlases)
        {
            if (atlas.Find(name) is { } sprite)
                return sprite;
        }

        return null;
    }
}

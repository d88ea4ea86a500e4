using System.Text.Json;
using Quorvel.Engine.Bundles;
using Quorvel.Engine.Graphics;
using SkiaSharp;

namespace Quorvel.Engine.Skeletons;

/// <summary>A skeleton as a bundle holds it, shared by every view that shows it. An image is decoded when it is first drawn.</summary>
public sealed class SkeletonData : IAsset<SkeletonData>
{
    /// <summary>Fewer small pictures than this are not worth a page of their own: they are drawn from the pictures that all share.</summary>
    private const int FewestShared = 4;

    private readonly List<ReadOnlyMemory<byte>> encodedImages = [];
    private readonly SKImage?[] images;

    // Pages are shared by the figures that wear the same pictures, and go when the last of those lets go.
    private readonly Dictionary<string, SharedPictures> pages = [];

    /// <param name="packed">What <see cref="Pack"/> made.</param>
    public SkeletonData(string name, byte[] packed)
    {
        Name = name;
        var reader = new BinaryReader(new MemoryStream(packed));
        Rig = JsonSerializer.Deserialize<SkeletonRig>(reader.ReadString()) ?? throw new BundleException($"{name} has no rig.");
        while (reader.BaseStream.Position < packed.Length)
        {
            int length = reader.ReadInt32();
            encodedImages.Add(packed.AsMemory((int)reader.BaseStream.Position, length));
            reader.BaseStream.Position += length;
        }

        images = new SKImage?[encodedImages.Count];
    }

    public static AssetKind Kind => AssetKind.Skeleton;

    public string Name { get; }

    public SkeletonRig Rig { get; }

    public IReadOnlyList<Skin> Skins => Rig.Skins;

    public IReadOnlyList<SkeletonAnimation> Animations => Rig.Animations;

    public static SkeletonData Read(BundleEntry entry) => new(entry.Name, entry.ReadBytes());

    public static byte[] Pack(SkeletonRig rig, IEnumerable<byte[]> encodedImages)
    {
        using var packed = new MemoryStream();
        using var writer = new BinaryWriter(packed);
        writer.Write(JsonSerializer.Serialize(rig));
        foreach (byte[] image in encodedImages)
        {
            writer.Write(image.Length);
            writer.Write(image);
        }

        return packed.ToArray();
    }

    public Skin? FindSkin(string name)
    {
        // A loop, where a look-up would allocate its lambda each time the stage changes colour.
        foreach (var skin in Rig.Skins)
        {
            if (skin.Name == name)
                return skin;
        }

        return null;
    }

    public SkeletonAnimation? FindAnimation(string name) => Array.Find(Rig.Animations, animation => animation.Name == name);

    internal SKImage Image(int index)
    {
        if (images[index] == null)
        {
            using var decoded = Decode(index);
            images[index] = SKImage.FromPixelCopy(decoded.PeekPixels());
        }

        return images[index]!;
    }

    /// <summary>
    /// Where each of some pictures is drawn from: a shared page for the small ones, when there are enough of them. Each call is
    /// one more user, to be let go with <see cref="SharedPictures.Let"/>.
    /// </summary>
    internal SharedPictures Pages(IEnumerable<int> indices)
    {
        int[] wanted = [.. indices.Distinct().Order()];
        string key = string.Join(',', wanted);
        if (pages.TryGetValue(key, out var known))
            return known.Take();

        var decoded = wanted.Select(Decode).ToArray();
        int small = decoded.Count(picture => Math.Max(picture.Width, picture.Height) <= PicturePages.LargestShared);
        var placed = small >= FewestShared ? PicturePages.Pack(decoded) : new (SKImage Page, SKRectI Place)?[decoded.Length];
        var result = new Dictionary<int, (SKImage, SKRect)>();
        for (int i = 0; i < wanted.Length; i++)
        {
            using var picture = decoded[i];
            result[wanted[i]] = placed[i] is { } spot
                ? (spot.Page, spot.Place)
                : (images[wanted[i]] ??= SKImage.FromPixelCopy(picture.PeekPixels()), SKRect.Create(picture.Width, picture.Height));
        }

        var shared = new SharedPictures(
            result, [.. placed.OfType<(SKImage Page, SKRectI Place)>().Select(spot => spot.Page).Distinct()], () => pages.Remove(key));
        pages[key] = shared;
        return shared.Take();
    }

    private SKBitmap Decode(int index) =>
        SKBitmap.Decode(encodedImages[index].Span) ?? throw new BundleException($"A picture of {Name} cannot be decoded.");
}

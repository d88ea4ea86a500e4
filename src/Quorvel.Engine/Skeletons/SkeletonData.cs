using System.Text.Json;
using Quorvel.Engine.Bundles;
using SkiaSharp;

namespace Quorvel.Engine.Skeletons;

/// <summary>A skeleton as a bundle holds it, shared by every view that shows it. An image is decoded when it is first drawn.</summary>
public sealed class SkeletonData : IAsset<SkeletonData>
{
    private readonly List<ReadOnlyMemory<byte>> encodedImages = [];
    private readonly SKImage?[] images;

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

    public Skin? FindSkin(string name) => Array.Find(Rig.Skins, skin => skin.Name == name);

    public SkeletonAnimation? FindAnimation(string name) => Array.Find(Rig.Animations, animation => animation.Name == name);

    internal SKImage Image(int index) => images[index] ??= Decode(index);

    private SKImage Decode(int index)
    {
        using var encoded = SKImage.FromEncodedData(encodedImages[index].Span)
            ?? throw new BundleException($"A picture of {Name} cannot be decoded.");

        // A lazily decoded image can come back as itself, so the pixels are copied into one that owns them.
        using var bitmap = SKBitmap.FromImage(encoded);
        return SKImage.FromPixelCopy(bitmap.PeekPixels());
    }
}

using Quorvel.Engine.Bundles;
using SkiaSharp;

namespace Quorvel.Engine.Graphics;

/// <summary>A picture with a size in canvas units. Its pixels are decoded when it is first drawn, and may be denser than the canvas.</summary>
public sealed class Sprite : IAsset<Sprite>
{
    private const int HeaderLength = 6 * sizeof(float);

    private readonly Func<byte[]> readPacked;
    private SKImage? image;

    /// <param name="readPacked">Gives the bytes that <see cref="Pack"/> made; called again when the pixels are needed.</param>
    public Sprite(string name, Func<byte[]> readPacked)
    {
        Name = name;
        this.readPacked = readPacked;
        var header = new BinaryReader(new MemoryStream(readPacked()));
        Width = header.ReadSingle();
        Height = header.ReadSingle();
        Border = new Edges(header.ReadSingle(), header.ReadSingle(), header.ReadSingle(), header.ReadSingle());
    }

    public static AssetKind Kind => AssetKind.Image;

    public string Name { get; }

    public float Width { get; }

    public float Height { get; }

    /// <summary>The margins that keep their size when the sprite is drawn sliced.</summary>
    public Edges Border { get; }

    public SKImage Image => image ??= Decode();

    public static Sprite Read(BundleEntry entry) => new(entry.Name, entry.ReadBytes);

    public static byte[] Pack(float width, float height, Edges border, ReadOnlySpan<byte> encodedImage)
    {
        using var packed = new MemoryStream();
        using var writer = new BinaryWriter(packed);
        foreach (float value in (ReadOnlySpan<float>)[width, height, border.Left, border.Top, border.Right, border.Bottom])
            writer.Write(value);
        writer.Write(encodedImage);
        return packed.ToArray();
    }

    private SKImage Decode()
    {
        using var encoded = SKImage.FromEncodedData(readPacked().AsSpan(HeaderLength))
            ?? throw new BundleException($"The picture {Name} cannot be decoded.");
        return encoded.ToRasterImage(ensurePixelData: true);
    }
}

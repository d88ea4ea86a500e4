using Quorvel.Engine.Bundles;
using SkiaSharp;

namespace Quorvel.Engine.Graphics;

/// <summary>A picture with a size in canvas units. Its pixels are decoded when it is first drawn, and may be denser than the canvas.</summary>
public sealed class Sprite : IAsset<Sprite>
{
    private const int HeaderLength = 6 * sizeof(float);

    private readonly Func<byte[]> readPacked;
    private SKImage? image;
    private (int From, int To, SKColor Color)[]? bands;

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

    /// <summary>Each run of equal colours down the middle of the picture, from its top, with its first and last row in pixels.</summary>
    public IReadOnlyList<(int From, int To, SKColor Color)> Bands => bands ??= ReadBands(Image);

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

    private static (int From, int To, SKColor Color)[] ReadBands(SKImage picture)
    {
        using var column = new SKBitmap(new SKImageInfo(1, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        picture.ReadPixels(column.Info, column.GetPixels(), column.RowBytes, picture.Width / 2, 0);
        var found = new List<(int From, int To, SKColor Color)>();
        for (int row = 0; row < picture.Height; row++)
        {
            var colour = column.GetPixel(0, row);
            if (found.Count > 0 && found[^1].Color == colour)
                found[^1] = found[^1] with { To = row };
            else
                found.Add((row, row, colour));
        }

        return [.. found];
    }

    private SKImage Decode()
    {
        using var encoded = SKImage.FromEncodedData(readPacked().AsSpan(HeaderLength))
            ?? throw new BundleException($"The picture {Name} cannot be decoded.");
        return encoded.ToRasterImage(ensurePixelData: true);
    }
}

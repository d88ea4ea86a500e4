using Quorvel.Engine.Bundles;

namespace Quorvel.Engine.Audio;

/// <summary>A sound or a song. Its length is known at once; its samples are decoded in the background when a device needs them.</summary>
public sealed class AudioClip : IAsset<AudioClip>
{
    private const int HeaderLength = 3 * sizeof(int);
    private const float LongestKeptSeconds = 10;

    private readonly Func<byte[]> readPacked;
    private readonly WeakReference<DecodedSamples?> decoded = new(null);

    // Short sounds stay decoded. A song's samples are large, and live only as long as a source holds them.
    private DecodedSamples? kept;

    /// <param name="readPacked">Gives the bytes that <see cref="Pack"/> made; called again, on another thread, to decode them.</param>
    public AudioClip(string name, Func<byte[]> readPacked)
    {
        Name = name;
        this.readPacked = readPacked;
        var header = new BinaryReader(new MemoryStream(readPacked()));
        Frequency = header.ReadInt32();
        Channels = header.ReadInt32();
        Samples = header.ReadInt32();
        if (Frequency <= 0 || Channels is not (1 or 2) || Samples < 0)
            throw new BundleException($"The sound {name} is corrupt.");
    }

    public static AssetKind Kind => AssetKind.AudioClip;

    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int Frequency { get; }

    public int Channels { get; }

    /// <summary>The length in samples per channel.</summary>
    public int Samples { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => (float)Samples / Frequency;

    public static AudioClip Read(BundleEntry entry) => new(entry.Name, entry.ReadBytes);

    /// <summary>A clip of that length with nothing to hear.</summary>
    public static AudioClip Silence(string name, float seconds, int frequency = 44100) =>
        new(name, () => Pack(frequency, 1, (int)(seconds * frequency), []));

    /// <param name="samples">The exact length per channel. Whatever the encoder padded beyond it is not played.</param>
    /// <param name="ogg">An Ogg Vorbis file of one or two channels whose first decoded sample is the clip's first.</param>
    public static byte[] Pack(int frequency, int channels, int samples, ReadOnlySpan<byte> ogg)
    {
        using var packed = new MemoryStream();
        using var writer = new BinaryWriter(packed);
        writer.Write(frequency);
        writer.Write(channels);
        writer.Write(samples);
        writer.Write(ogg);
        return packed.ToArray();
    }

    /// <summary>Lets go of the decoded samples. The next play decodes them again.</summary>
    public void UnloadAudioData()
    {
        kept = null;
        decoded.SetTarget(null);
    }

    /// <summary>The samples, which fill from the start while a background thread decodes them.</summary>
    public DecodedSamples Decode()
    {
        if (decoded.TryGetTarget(out var samples))
            return samples;

        samples = DecodedSamples.StartDecoding(this, OpenOgg);
        decoded.SetTarget(samples);
        kept = Length <= LongestKeptSeconds ? samples : null;
        return samples;
    }

    private MemoryStream OpenOgg()
    {
        byte[] packed = readPacked();
        return new MemoryStream(packed, HeaderLength, packed.Length - HeaderLength, writable: false);
    }
}

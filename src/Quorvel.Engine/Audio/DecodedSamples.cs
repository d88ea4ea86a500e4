using NVorbis;

namespace Quorvel.Engine.Audio;

/// <summary>
/// A clip's interleaved 16-bit samples. They read as silence until the decoder, far faster than playback, has reached them.
/// </summary>
public sealed class DecodedSamples
{
    private const int ValuesPerRead = 4096;

    private volatile short[] values = [];

    private DecodedSamples(int channels) => Channels = channels;

    public int Channels { get; }

    public ReadOnlySpan<short> Values => values;

    /// <summary>Ends when every sample is there; faults when the clip cannot be decoded.</summary>
    public Task Completion { get; private set; } = Task.CompletedTask;

    internal static DecodedSamples StartDecoding(AudioClip clip, Func<Stream> openOgg)
    {
        var samples = new DecodedSamples(clip.Channels);
        samples.Completion = Task.Run(() => samples.Fill(clip.Samples * clip.Channels, openOgg));
        return samples;
    }

    private void Fill(int count, Func<Stream> openOgg)
    {
        using var ogg = openOgg();
        if (ogg.Length == 0)
            return;

        using var reader = new VorbisReader(ogg, closeOnDispose: false);
        short[] target = values = new short[count];
        float[] block = new float[ValuesPerRead];
        int filled = 0;
        while (filled < count && reader.ReadSamples(block, 0, Math.Min(block.Length, count - filled)) is > 0 and int read)
        {
            for (int i = 0; i < read; i++)
                target[filled++] = (short)(Math.Clamp(block[i], -1f, 1f) * short.MaxValue);
        }
    }
}

/*
 * Encodes a stereo sound as Ogg Vorbis in memory and wraps the bytes as an audio clip asset.
 * Samples pass from the encoder as packets into the Ogg stream, which groups them into pages for
 * the file. The order matters: headers, leading silence, the music, trailing silence, then the end
 * mark and a last flush.
 */
using OggVorbisEncoder;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Bundles;

namespace Quorvel.ContentBuilder.Music.Synthesis;

/// <summary>Compresses a sound into an audio clip.</summary>
public static class ClipEncoder
{
    private const float Quality = 0.3f;

    /// <summary>The encoder swallows this many samples at the start. Unless it is fed silence first, the music is 23 ms early.</summary>
    private const int SwallowedSamples = 1024;

    private const int ChunkSamples = 1024;

    /// <summary>
    /// The length given is the sound's own, without the silence that Encode feeds in before and
    /// after it.
    /// </summary>
    public static PackedAsset Pack(string name, Stereo sound) =>
        new(name, AssetKind.AudioClip, AudioClip.Pack(Dsp.SampleRate, 2, sound.Length, Encode(sound)));

    private static byte[] Encode(Stereo sound)
    {
        using var file = new MemoryStream();
        var info = VorbisInfo.InitVariableBitRate(2, Dsp.SampleRate, Quality);
        var stream = new OggStream(serialNumber: 1);
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        // Ogg Vorbis audio has to begin on a fresh page, so the headers are flushed out before any
        // sound goes in.
        WritePages(stream, file, flush: true);

        var encoder = ProcessingState.Create(info);
        void Feed(float[][] channels, int start, int count)
        {
            encoder.WriteData(channels, count, start);
            Drain(encoder, stream, file);
        }

        float[][] silence = new Stereo(SwallowedSamples).Channels;
        Feed(silence, 0, SwallowedSamples);
        // The last chunk may be short: 2500 samples go in as 1024, 1024 and 452.
        for (int start = 0; start < sound.Length; start += ChunkSamples)
            Feed(sound.Channels, start, Math.Min(ChunkSamples, sound.Length - start));

        // More silence pushes the last real samples out of the encoder's window.
        Feed(silence, 0, SwallowedSamples);
        Feed(silence, 0, SwallowedSamples);
        encoder.WriteEndOfStream();
        Drain(encoder, stream, file);
        WritePages(stream, file, flush: true);
        return file.ToArray();
    }

    private static void Drain(ProcessingState encoder, OggStream stream, Stream file)
    {
        // One write may make no packet ready or several, so this takes packets until none is left.
        while (!stream.Finished && encoder.PacketOut(out var packet))
        {
            stream.PacketIn(packet);
            WritePages(stream, file, flush: false);
        }
    }

    private static void WritePages(OggStream stream, Stream file, bool flush)
    {
        // Without flush, a part-filled page stays in the stream to collect more packets; with it,
        // that page is written too.
        while (stream.PageOut(out var page, flush))
        {
            file.Write(page.Header);
            file.Write(page.Body);
        }
    }
}

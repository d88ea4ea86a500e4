/*
 * Holds a song's tempo and event tracks, and converts them to and from the bytes of a bundle
 * entry. Read unpacks the entry and then attaches the clip of the same name. Pack writes what
 * Unpack reads, field by field in the same order with no names or version between them, so the two
 * must change together.
 */
using Quorvel.Engine.Audio;
using Quorvel.Engine.Bundles;

namespace Quorvel.Engine.Timelines;

/// <summary>A song's tempo and its tracks of events. In a bundle it has the same name as the clip that it describes.</summary>
public sealed class MusicTimeline(string name, int sampleRate, double samplesPerBeat, IReadOnlyList<TimelineTrack> tracks)
    : IAsset<MusicTimeline>
{
    public static AssetKind Kind => AssetKind.Timeline;

    public string Name { get; } = name;

    public int SampleRate { get; } = sampleRate;

    /// <summary>A song has one tempo, and its first beat is at sample 0.</summary>
    public double SamplesPerBeat { get; } = samplesPerBeat;

    /// <summary>
    /// 44100 samples a second at 22050 samples a beat make 2 beats a second, so 120.
    /// </summary>
    public double BeatsPerMinute => SampleRate / SamplesPerBeat * 60;

    public IReadOnlyList<TimelineTrack> Tracks { get; } = tracks;

    /// <summary>The music. A timeline read from a bundle starts with that bundle's clip of the same name.</summary>
    public AudioClip? SourceClip { get; set; }

    public static MusicTimeline Read(BundleEntry entry)
    {
        var timeline = Unpack(entry.Name, entry.ReadBytes());
        timeline.SourceClip = entry.Bundle.Load<AudioClip>(entry.Name);
        return timeline;
    }

    public static byte[] Pack(int sampleRate, double samplesPerBeat, IReadOnlyList<TimelineTrack> tracks)
    {
        using var packed = new MemoryStream();
        using var writer = new BinaryWriter(packed);
        writer.Write(sampleRate);
        writer.Write(samplesPerBeat);
        writer.Write(tracks.Count);
        foreach (var track in tracks)
        {
            writer.Write(track.Id);
            writer.Write(track.Events.Count);
            foreach (var item in track.Events)
            {
                writer.Write(item.StartSample);
                writer.Write(item.EndSample);
                writer.Write(item.Payload);
            }
        }

        return packed.ToArray();
    }

    /// <summary>
    /// The comparison is exact, case included, and the first of several equal ids wins.
    /// </summary>
    public TimelineTrack? FindTrack(string id) => Tracks.FirstOrDefault(track => track.Id == id);

    private static MusicTimeline Unpack(string name, byte[] packed)
    {
        using var reader = new BinaryReader(new MemoryStream(packed));
        try
        {
            // Arguments are evaluated from left to right, which keeps these reads in Pack's order.
            return new MusicTimeline(name, reader.ReadInt32(), reader.ReadDouble(), ReadList(reader, ReadTrack));
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            // Data that ends early raises EndOfStreamException, which is an IOException; a
            // malformed string length raises FormatException.
            throw new BundleException($"The timeline {name} is corrupt.", error);
        }
    }

    private static TimelineTrack ReadTrack(BinaryReader reader) => new(reader.ReadString(), ReadList(reader, ReadEvent));

    private static TimelineEvent ReadEvent(BinaryReader reader) => new(reader.ReadInt32(), reader.ReadInt32(), reader.ReadString());

    /// <summary>
    /// The spread reads all items at once, while the reader is open; a lazy list would read after
    /// Unpack had disposed it. A negative count gives an empty list.
    /// </summary>
    private static List<T> ReadList<T>(BinaryReader reader, Func<BinaryReader, T> read) =>
        [.. Enumerable.Range(0, Math.Max(0, reader.ReadInt32())).Select(_ => read(reader))];
}

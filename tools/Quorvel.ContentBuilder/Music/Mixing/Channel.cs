using Quorvel.ContentBuilder.Music.Arranging;

namespace Quorvel.ContentBuilder.Music.Mixing;

/// <summary>How one part sits in the mix.</summary>
/// <param name="Level">Its loudness while it plays, in decibels from the whole mix's. A score's levels are added to this.</param>
/// <param name="LowCut">In hertz; leaves the low end to the kick and the bass.</param>
/// <param name="Room">The share that is sent to the reverb.</param>
/// <param name="Echo">The share that is sent to the echo.</param>
/// <param name="Pump">How much it gives way to the kick.</param>
internal sealed record Channel(Part Part, float Level, float LowCut = 0, float Room = 0, float Echo = 0, float Pump = 0)
{
    public static IReadOnlyList<Channel> All { get; } =
    [
        new(Part.Kick, -6),
        new(Part.Snare, -8, Room: 0.22f),
        new(Part.Hat, -16.5f, Room: 0.06f),
        new(Part.Open, -18, Room: 0.1f),
        new(Part.Perc, -18, Room: 0.3f),
        new(Part.Crash, -17.5f, Room: 0.2f),
        new(Part.Riser, -17, Room: 0.5f),
        new(Part.Bass, -5.5f, Pump: 0.9f),
        new(Part.Keys, -8.5f, LowCut: 140, Room: 0.3f, Echo: 0.2f, Pump: 0.6f),
        new(Part.Pad, -14, LowCut: 220, Room: 0.6f, Pump: 1),
        new(Part.Arpeggio, -15, Room: 0.55f, Echo: 1, Pump: 0.6f),
        new(Part.Second, -8.5f, LowCut: 180, Room: 0.35f, Echo: 0.8f),
        new(Part.Lead, -5.5f, LowCut: 180, Room: 0.35f, Echo: 1),
    ];
}

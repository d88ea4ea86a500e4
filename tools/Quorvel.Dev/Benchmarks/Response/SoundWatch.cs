/*
 * Counts the hit clips that begin, gives each of them the time of the next hand-over, and returns
 * a copy of the times gathered.
 */
using Quorvel.Engine.Audio;

namespace Quorvel.Dev.Benchmarks.Response;

/// <summary>Notes when the first sample of each hit's sound is handed to the device.</summary>
internal sealed class SoundWatch : IMixerWatch
{
    private const string HitSound = "FX_GOODS_TAP";

    private readonly Lock gate = new();
    private readonly List<double> handedOver = new(4096);
    private int beginning;

    public void Begins(AudioClip clip)
    {
        if (clip.Name.Contains(HitSound, StringComparison.Ordinal))
            beginning++;
    }

    public void HandedOver(double realTime)
    {
        lock (gate)
        {
            // Two hits begun since the last hand-over add the same time twice, so there is one
            // time for each counted clip.
            for (; beginning > 0; beginning--)
                handedOver.Add(realTime);
        }
    }

    public List<double> Times()
    {
        lock (gate)
            return [.. handedOver];
    }
}

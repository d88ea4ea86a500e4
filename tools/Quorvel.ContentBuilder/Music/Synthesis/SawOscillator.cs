namespace Quorvel.ContentBuilder.Music.Synthesis;

/// <summary>A sawtooth with smoothed edges, which keeps high notes from aliasing.</summary>
/// <param name="PulseWidth">When given, a second saw is subtracted this far into the cycle, which leaves a pulse wave.</param>
public sealed record SawOscillator(float PulseWidth = 0) : IOscillator
{
    public void Add(Span<float> output, ReadOnlySpan<float> speeds, float phase)
    {
        for (int i = 0; i < output.Length; i++)
        {
            output[i] += Saw(phase, speeds[i]) - (PulseWidth > 0 ? Saw(Wrap(phase + PulseWidth), speeds[i]) : 0);
            phase = Wrap(phase + speeds[i]);
        }
    }

    public static float Saw(float phase, float speed)
    {
        float sinceEdge = Math.Max(0, 1 - phase / speed);
        float untilEdge = Math.Max(0, 1 - (1 - phase) / speed);
        return 2 * phase - 1 + sinceEdge * sinceEdge - untilEdge * untilEdge;
    }

    private static float Wrap(float phase) => phase - MathF.Floor(phase);
}

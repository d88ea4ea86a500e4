namespace Quorvel.ContentBuilder.Music.Synthesis;

/// <summary>A sine bent by another one. It starts bright and mellows, as tines and bells do.</summary>
/// <param name="Ratio">The bending sine's frequency over the note's.</param>
/// <param name="Depth">How far it bends at first, in radians.</param>
/// <param name="Seconds">How fast that fades to the lasting depth.</param>
public sealed record FmOscillator(float Ratio, float Depth, float Seconds, float LastingDepth = 0.2f) : IOscillator
{
    public void Add(Span<float> output, ReadOnlySpan<float> speeds, float phase)
    {
        float fall = Dsp.Fall(Seconds), depth = Depth - LastingDepth, bender = 0;
        for (int i = 0; i < output.Length; i++)
        {
            output[i] += Dsp.Sine(phase + (LastingDepth + depth) / MathF.Tau * Dsp.Sine(bender));
            phase += speeds[i] - MathF.Floor(phase);
            bender += speeds[i] * Ratio - MathF.Floor(bender);
            depth = depth > 1e-4f ? depth * fall : 0;
        }
    }
}

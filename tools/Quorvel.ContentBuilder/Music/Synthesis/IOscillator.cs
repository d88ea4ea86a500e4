namespace Quorvel.ContentBuilder.Music.Synthesis;

/// <summary>The raw tone of an instrument, before its filter and envelope.</summary>
public interface IOscillator
{
    /// <param name="speeds">The note's frequency at each sample, in cycles per sample.</param>
    /// <param name="phase">Where in its cycle the tone starts, from 0 to 1.</param>
    void Add(Span<float> output, ReadOnlySpan<float> speeds, float phase);
}

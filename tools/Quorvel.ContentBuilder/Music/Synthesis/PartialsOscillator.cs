namespace Quorvel.ContentBuilder.Music.Synthesis;

/// <summary>A sum of sines that each die away in their own time: strings, bars and pipes.</summary>
public sealed record PartialsOscillator(params (float Ratio, float Level, float Seconds)[] Partials) : IOscillator
{
    private const float Inaudible = 1e-4f;
    private const float HighestSpeed = 0.4f;
    private const float Endless = 1000;

    /// <summary>Harmonics of the given levels that do not fade.</summary>
    public static PartialsOscillator Pipe(params float[] levels) => new([.. levels.Select((level, i) => (i + 1f, level, Endless))]);

    /// <param name="point">Where along its length the string is struck; the harmonics that rest there are missing.</param>
    /// <param name="rolloff">The higher, the softer the hammer.</param>
    /// <param name="stiffness">Stretches the upper harmonics sharp.</param>
    public static PartialsOscillator String(int harmonics, float point, float rolloff, float seconds, float stiffness = 0) => new(
    [
        .. Enumerable.Range(1, harmonics).Select(n => (
            n * MathF.Sqrt(1 + stiffness * (n * n - 1)),
            MathF.Sin(MathF.PI * n * point) / MathF.Pow(n, rolloff),
            seconds / (0.65f + 0.35f * n))),
    ]);

    public void Add(Span<float> output, ReadOnlySpan<float> speeds, float phase)
    {
        foreach (var (ratio, startLevel, seconds) in Partials)
        {
            if (speeds[0] * ratio > HighestSpeed)
                continue;
            float fall = Dsp.Fall(seconds), level = startLevel, position = phase * ratio;
            for (int i = 0; i < output.Length && Math.Abs(level) > Inaudible; i++)
            {
                output[i] += level * Dsp.Sine(position);
                position += speeds[i] * ratio - MathF.Floor(position);
                level *= fall;
            }
        }
    }
}

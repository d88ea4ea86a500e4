namespace Quorvel.ContentBuilder.Music.Synthesis;

/// <summary>The arithmetic that all of the synthesiser shares.</summary>
public static class Dsp
{
    public const int SampleRate = 44100;

    private const int TableSize = 4096;

    private static readonly float[] SineTable =
        [.. Enumerable.Range(0, TableSize + 2).Select(i => (float)Math.Sin(Math.Tau * i / TableSize))];

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float Hertz(float pitch) => 440 * MathF.Pow(2, (pitch - 69) / 12);

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>The factor per sample by which a level falls to about a third in the given time.</summary>
    public static float Fall(float seconds) => MathF.Exp(-1 / (seconds * SampleRate));

    public static float Decay(float time, float seconds) => MathF.Exp(-time / seconds);

    /// <summary>The sine of a phase that counts whole cycles.</summary>
    public static float Sine(float phase)
    {
        float position = (phase - MathF.Floor(phase)) * TableSize;
        int index = (int)position;
        return SineTable[index] + (SineTable[index + 1] - SineTable[index]) * (position - index);
    }

    /// <summary>Rounds off the peaks, which adds overtones. A full-scale signal stays about full scale.</summary>
    public static float Saturate(float value, float drive) => drive <= 0 ? value : MathF.Tanh(value * drive) / MathF.Tanh(drive);
}

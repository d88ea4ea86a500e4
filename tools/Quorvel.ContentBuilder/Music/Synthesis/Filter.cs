namespace Quorvel.ContentBuilder.Music.Synthesis;

/// <summary>A two-pole state-variable filter. It stays stable while its cutoff moves.</summary>
public struct Filter
{
    public const float Flat = 0.707f;

    private const float HighestCutoff = 19000;

    // Keeps a silent filter's state away from the tiny numbers on which processors are slow.
    private const float Floor = 1e-15f;

    private float damping, a1, a2, a3, bandState, lowState;

    public Filter(float hertz, float resonance = Flat) => Tune(hertz, resonance);

    public void Tune(float hertz, float resonance = Flat)
    {
        float g = MathF.Tan(MathF.PI * Math.Min(hertz, HighestCutoff) / Dsp.SampleRate);
        damping = 1 / resonance;
        a1 = 1 / (1 + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float LowPass(float input) => Step(input).Low;

    /// <summary>Passes its centre at full level, however narrow it is.</summary>
    public float BandPass(float input) => Step(input).Band * damping;

    public float HighPass(float input)
    {
        var (low, band) = Step(input);
        return input - damping * band - low;
    }

    private (float Low, float Band) Step(float input)
    {
        float difference = input + Floor - lowState;
        float band = a1 * bandState + a2 * difference;
        float low = lowState + a2 * bandState + a3 * difference;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, band);
    }
}

namespace Quorvel.ContentBuilder.Music.Synthesis;

/// <summary>The three lowest resonances of a mouth, in hertz.</summary>
public readonly record struct Vowel(float First, float Second, float Third)
{
    public static readonly Vowel A = new(760, 1220, 2600);
    public static readonly Vowel E = new(520, 1850, 2550);
    public static readonly Vowel I = new(300, 2250, 3000);
    public static readonly Vowel O = new(480, 820, 2600);
    public static readonly Vowel U = new(320, 780, 2350);

    public Vowel Towards(Vowel other, float share) =>
        new(float.Lerp(First, other.First, share), float.Lerp(Second, other.Second, share), float.Lerp(Third, other.Third, share));

    /// <summary>Makes a buzz sing.</summary>
    /// <param name="vowelAt">The mouth's shape at a time in seconds.</param>
    /// <param name="sharpness">High notes need a low one, or their few harmonics miss the resonances.</param>
    public static void Shape(float[] buzz, Func<float, Vowel> vowelAt, float sharpness)
    {
        const int SamplesPerTuning = 32;
        Filter first = default, second = default, third = default;
        for (int i = 0; i < buzz.Length; i++)
        {
            if (i % SamplesPerTuning == 0)
            {
                var vowel = vowelAt((float)i / Dsp.SampleRate);
                first.Tune(vowel.First, sharpness);
                second.Tune(vowel.Second, sharpness * 1.6f);
                third.Tune(vowel.Third, sharpness * 2);
            }

            buzz[i] = first.BandPass(buzz[i]) - second.BandPass(buzz[i]) + 0.8f * third.BandPass(buzz[i]);
        }
    }
}

namespace Quorvel.ContentBuilder.Music.Synthesis;

/// <summary>A room made of eight delay lines that feed one another.</summary>
public static class Reverb
{
    private const int Lines = 8;
    private const float PreDelaySeconds = 0.02f;
    private const float Damping = 0.45f;

    // Primes, so that the echoes never pile up on one another.
    private static readonly int[] LineLengths = [1123, 1381, 1637, 1931, 2243, 2591, 2953, 3371];
    private static readonly int[] DiffuserLengths = [131, 211, 379, 557];

    /// <param name="seconds">How long the room takes to fall by 60 dB.</param>
    public static void Add(Stereo dry, Stereo output, float seconds, float level = 1)
    {
        float[] input = Diffuse(dry);
        float[][] lines = [.. LineLengths.Select(length => new float[length])];
        float[] feedback = [.. LineLengths.Select(length => Dsp.Gain(-60f * length / Dsp.SampleRate / seconds))];
        Span<int> places = stackalloc int[Lines];
        Span<float> echoes = stackalloc float[Lines];
        int preDelay = Dsp.Samples(PreDelaySeconds);
        for (int i = 0; i + preDelay < output.Length; i++)
        {
            float sum = 0;
            for (int line = 0; line < Lines; line++)
            {
                echoes[line] += (1 - Damping) * (lines[line][places[line]] * feedback[line] - echoes[line]);
                sum += echoes[line];
            }

            // Taking a share of the sum from each line scatters the echoes and keeps their energy.
            float fed = input[i] - sum * 2 / Lines;
            for (int line = 0; line < Lines; line++)
            {
                lines[line][places[line]] = echoes[(line + 3) % Lines] + fed;
                if (++places[line] == lines[line].Length)
                    places[line] = 0;
            }

            output.Left[i + preDelay] += 0.3f * level * (echoes[0] - echoes[2] + echoes[5] - echoes[7]);
            output.Right[i + preDelay] += 0.3f * level * (echoes[1] - echoes[3] + echoes[4] - echoes[6]);
        }
    }

    /// <summary>Takes out the bass, which would muddy the room, and smears each attack into many small echoes.</summary>
    private static float[] Diffuse(Stereo dry)
    {
        const float Smear = 0.6f;
        var lowCut = new Filter(260);
        float[] samples = new float[dry.Length];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = lowCut.HighPass((dry.Left[i] + dry.Right[i]) / 2) + 1e-12f;

        foreach (int length in DiffuserLengths)
        {
            float[] line = new float[length];
            for (int i = 0, place = 0; i < samples.Length; i++, place = place + 1 == length ? 0 : place + 1)
            {
                float delayed = line[place];
                line[place] = samples[i] + Smear * delayed;
                samples[i] = delayed - Smear * line[place];
            }
        }

        return samples;
    }
}

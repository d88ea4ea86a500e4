using Quorvel.ContentBuilder.Music.Synthesis;

namespace Quorvel.ContentBuilder.Music.Listening;

/// <summary>Measures a sound as a listener takes it in: where its attacks are, and how loud it seems over its whole length.</summary>
public static class Ear
{
    /// <summary>The span in which an attack is looked for, either side of where it is expected.</summary>
    public const double SearchSeconds = 0.03;

    private const double WindowSeconds = 0.005;
    private const double BlockSeconds = 0.4;
    private const int BlockSteps = 4;
    private const double SilenceGate = -70;
    private const double RelativeGate = -10;

    /// <summary>
    /// For each given sample, the sample near it at which the treble of the next 5 ms most exceeds that of the 5 ms before, and by
    /// what factor it does. Treble is what marks an attack: a bass note or a pad swells, but a pick, stick or hammer changes the
    /// wave at once.
    /// </summary>
    public static IEnumerable<(int Sample, double Rise)> AttacksNear(Stereo sound, IEnumerable<int> samples)
    {
        // The running sum of the squared changes from sample to sample gives the treble of any window at once.
        double[] sums = new double[sound.Length + 1];
        for (int i = 1; i < sound.Length; i++)
        {
            double change = sound.Left[i] + sound.Right[i] - sound.Left[i - 1] - sound.Right[i - 1];
            sums[i + 1] = sums[i] + change * change;
        }

        int window = Dsp.Samples(WindowSeconds), reach = Dsp.Samples(SearchSeconds);
        double Treble(int start) => 1e-9 + sums[Math.Clamp(start + window, 0, sound.Length)] - sums[Math.Clamp(start, 0, sound.Length)];
        foreach (int sample in samples)
        {
            var (best, rise) = (sample, 0.0);
            for (int place = sample - reach; place < sample + reach; place++)
            {
                double ratio = Treble(place) / Treble(place - window);
                if (ratio > rise)
                    (best, rise) = (place, ratio);
            }

            yield return (best, rise);
        }
    }

    /// <summary>
    /// The loudness of the whole sound in decibels from full scale: its energy weighted as the ear weights it, over blocks of
    /// 0.4 s, leaving out silence and the blocks more than 10 dB quieter than the rest.
    /// </summary>
    public static double IntegratedLoudness(Stereo sound)
    {
        // The running sums of the weighted squares give any block's energy at once.
        double[] sums = new double[sound.Length + 1];
        foreach (float[] channel in sound.Channels.Select(Weigh))
        {
            for (int i = 0; i < channel.Length; i++)
                sums[i + 1] += channel[i] * (double)channel[i];
        }

        for (int i = 1; i < sums.Length; i++)
            sums[i] += sums[i - 1];

        int block = Dsp.Samples(BlockSeconds), step = block / BlockSteps;
        var blocks = new List<double>();
        for (int start = 0; start + block <= sound.Length; start += step)
            blocks.Add((sums[start + block] - sums[start]) / block);

        static double Decibels(double energy) => -0.691 + 10 * Math.Log10(energy);
        var heard = blocks.Where(energy => Decibels(energy) > SilenceGate).ToList();
        if (heard.Count == 0)
            return double.NegativeInfinity;
        double gate = Decibels(heard.Average()) + RelativeGate;
        return Decibels(heard.Where(energy => Decibels(energy) > gate).Average());
    }

    /// <summary>A shelf that lifts the treble by 4 dB, as the head does, then a cut of the rumble below 38 Hz.</summary>
    private static float[] Weigh(float[] channel)
    {
        double k = Math.Tan(Math.PI * 1681.974450955533 / Dsp.SampleRate), q = 0.7071752369554196;
        double high = Math.Pow(10, 3.999843853973347 / 20), band = Math.Pow(high, 0.4996667741545416), a0 = 1 + k / q + k * k;
        var shelf = new Biquad(
            (high + band * k / q + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);

        k = Math.Tan(Math.PI * 38.13547087602444 / Dsp.SampleRate);
        q = 0.5003270373238773;
        a0 = 1 + k / q + k * k;
        var rumble = new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);

        float[] output = new float[channel.Length];
        for (int i = 0; i < channel.Length; i++)
            output[i] = (float)rumble.Next(shelf.Next(channel[i]));
        return output;
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1, x2, y1, y2;

        public double Next(double x)
        {
            double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}

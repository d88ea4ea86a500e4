namespace Quorvel.ContentBuilder.Music.Synthesis;

/// <summary>How loud a sound seems: its energy weighted as the ear weights it, with the pauses left out.</summary>
public static class Loudness
{
    private const float BlockSeconds = 0.4f;
    private const double PauseShare = 0.1;

    /// <summary>In decibels from full scale; negative infinity for silence.</summary>
    public static float Of(Stereo sound)
    {
        int block = Math.Min(sound.Length, Dsp.Samples(BlockSeconds));
        double[] energies = new double[sound.Length / block];
        Filter leftRumble = new(38, 0.5f), rightRumble = leftRumble;
        float leftLows = 0, rightLows = 0;
        for (int index = 0; index < energies.Length; index++)
        {
            float energy = 0;
            for (int i = index * block; i < (index + 1) * block; i++)
            {
                float left = LiftTreble(leftRumble.HighPass(sound.Left[i]), ref leftLows);
                float right = LiftTreble(rightRumble.HighPass(sound.Right[i]), ref rightLows);
                energy += left * left + right * right;
            }

            energies[index] = energy / block;
        }

        double pause = energies.Average() * PauseShare;
        return (float)(10 * Math.Log10(energies.Where(energy => energy >= pause).Average())) - 0.7f;
    }

    /// <summary>The gain that brings a sound to a loudness.</summary>
    public static float GainTo(float decibels, Stereo sound) => Dsp.Gain(decibels - Of(sound));

    // About 4 dB more above 2 kHz. The offset keeps the squares of a silence from becoming numbers too tiny to compute fast.
    private static float LiftTreble(float value, ref float lows)
    {
        value += 1e-9f;
        lows += 0.22f * (value - lows);
        return value + 0.66f * (value - lows);
    }
}

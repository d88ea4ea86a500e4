/*
 * Holds a sound as two float arrays of equal length and does the basic work on them: generating,
 * mixing, scaling, fading and filtering. Everything but Generate changes the samples in place, and
 * Scale and FadeOut return the same object so that calls can be chained. Mixing and scaling both
 * go through AddScaled, which works on several samples at a time. The filters start afresh on each
 * call, so a sound has to be filtered whole rather than in pieces.
 */
using System.Numerics;

namespace Quorvel.ContentBuilder.Music.Synthesis;

/// <summary>A stretch of sound in two channels.</summary>
public sealed class Stereo(int length)
{
    public float[] Left { get; } = new float[length];

    public float[] Right { get; } = new float[length];

    public int Length => length;

    /// <summary>
    /// The outer array is new on each read, but it holds the live channels, so writing to their
    /// samples changes the sound.
    /// </summary>
    public float[][] Channels => [Left, Right];

    /// <summary>
    /// The lowest sample is negated so that a swing from -0.8 to 0.5 counts as 0.8. There must be
    /// at least one sample, because Max throws on an empty array.
    /// </summary>
    public float Peak => Channels.Max(channel => Math.Max(channel.Max(), -channel.Min()));

    /// <summary>Asks for each sample's value in turn, by its time in seconds.</summary>
    public static Stereo Generate(float seconds, Func<float, (float Left, float Right)> valueAt)
    {
        var sound = new Stereo(Dsp.Samples(seconds));
        for (int i = 0; i < sound.Length; i++)
            (sound.Left[i], sound.Right[i]) = valueAt((float)i / Dsp.SampleRate);
        return sound;
    }

    /// <summary>Mixes another sound in. What would reach past the end is dropped.</summary>
    /// <param name="pan">From -1, left, to 1, right.</param>
    public void Add(Stereo other, int start = 0, float gain = 1, float pan = 0)
    {
        // With 1000 samples added at 3600 to a sound of 4000, only 400 fit. A start at or past the
        // end gives zero or less and adds nothing; start must not be negative.
        int count = Math.Min(other.Length, Length - start);
        if (count <= 0)
            return;
        // The squares of the two pan gains always add up to 2, which keeps the power even across
        // the stereo field. The centre leaves both at 1, and full left gives about 1.41 and 0. A
        // pan outside -1 to 1 would take the root of a negative number.
        AddScaled(other.Left.AsSpan(0, count), Left.AsSpan(start), gain * MathF.Sqrt(1 - pan));
        AddScaled(other.Right.AsSpan(0, count), Right.AsSpan(start), gain * MathF.Sqrt(1 + pan));
    }

    public void Clear()
    {
        Array.Clear(Left);
        Array.Clear(Right);
    }

    public Stereo Scale(float gain)
    {
        // AddScaled adds to what is there, so x + x * (gain - 1) comes to x * gain. Source and
        // target may be the same array because each step reads both before it writes.
        AddScaled(Left, Left, gain - 1);
        AddScaled(Right, Right, gain - 1);
        return this;
    }

    /// <summary>Fades the end to nothing, since a sound that stops in mid-swing clicks.</summary>
    public Stereo FadeOut(float seconds)
    {
        int count = Math.Min(Length, Dsp.Samples(seconds));
        // Counts back from the end: with four samples the last is multiplied by 0 and those before
        // it by 0.25, 0.5 and 0.75.
        for (int i = 0; i < count; i++)
        {
            Left[^(i + 1)] *= (float)i / count;
            Right[^(i + 1)] *= (float)i / count;
        }

        return this;
    }

    public void HighPass(float hertz)
    {
        // One filter for each channel, since a filter carries state from one sample to the next
        // and sharing it would mix left into right.
        Filter left = new(hertz), right = new(hertz);
        for (int i = 0; i < Length; i++)
            (Left[i], Right[i]) = (left.HighPass(Left[i]), right.HighPass(Right[i]));
    }

    /// <param name="cutoffAt">The cutoff in hertz at a sample.</param>
    public void LowPass(Func<int, float> cutoffAt, float resonance = Filter.Flat)
    {
        const int SamplesPerTuning = 16;
        Filter left = default, right = default;
        for (int i = 0; i < Length; i++)
        {
            // True at sample 0 as well, so the default filters are tuned before their first use.
            // After that the cutoff is held for 16 samples at a time.
            if (i % SamplesPerTuning == 0)
            {
                float cutoff = cutoffAt(i);
                left.Tune(cutoff, resonance);
                right.Tune(cutoff, resonance);
            }

            (Left[i], Right[i]) = (left.LowPass(Left[i]), right.LowPass(Right[i]));
        }
    }

    /// <summary>
    /// The target must be at least as long as the source. With vectors of 8, a source of 20 takes
    /// two vector steps, and the second loop does the last four samples.
    /// </summary>
    private static void AddScaled(ReadOnlySpan<float> source, Span<float> target, float gain)
    {
        int i = 0;
        for (; i <= source.Length - Vector<float>.Count; i += Vector<float>.Count)
            (new Vector<float>(target[i..]) + new Vector<float>(source[i..]) * gain).CopyTo(target[i..]);
        for (; i < source.Length; i++)
            target[i] += source[i] * gain;
    }
}

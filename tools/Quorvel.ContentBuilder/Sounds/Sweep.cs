/*
 * Generates a gliding sound sample by sample, from an oscillator or noise, a level curve and a
 * filter that follows the pitch. The phase, noise and two filters live outside the sample function
 * and carry over between calls, so samples must be made in order.
 */
using Quorvel.ContentBuilder.Music.Synthesis;

namespace Quorvel.ContentBuilder.Sounds;

/// <summary>A tone or a noise that glides from one frequency to another.</summary>
internal static class Sweep
{
    private const float AttackSeconds = 0.001f;

    public static Stereo Make(Wave wave, float seconds, float fromHertz, float toHertz)
    {
        var noise = new Noise((uint)fromHertz);
        Filter left = default, right = default;
        float phase = 0;
        return Stereo.Generate(seconds, time =>
        {
            // The glide is even in pitch, not in hertz: from 200 to 800 it passes 400 halfway.
            // Adding up the phase keeps the wave unbroken while the frequency moves.
            float share = time / seconds, hertz = fromHertz * MathF.Pow(toHertz / fromHertz, share), speed = hertz / Dsp.SampleRate;
            phase = (phase + speed) % 1;
            float level = wave is Wave.Whoosh or Wave.Scratch
                ? MathF.Pow(Dsp.Sine(share / 2), 2)
                : Math.Min(1, time / AttackSeconds) * (1 - share) * (1 - share);

            float centre = wave is Wave.Zap or Wave.Scratch ? 3 * hertz : hertz;
            left.Tune(centre, 1.6f);
            right.Tune(centre, 1.6f);
            // The filter is passed by reference so that its state lasts to the next sample. Each
            // side draws its own noise, which makes the two channels differ.
            float Side(ref Filter filter) => level * wave switch
            {
                Wave.Pop => Dsp.Sine(phase),
                Wave.Zap => filter.LowPass(SawOscillator.Saw(phase, speed)),
                Wave.Scratch => filter.BandPass(SawOscillator.Saw(phase, speed) + 1.5f * noise.Next()),
                _ => filter.BandPass(noise.Next()),
            };
            return (Side(ref left), Side(ref right));
        });
    }
}

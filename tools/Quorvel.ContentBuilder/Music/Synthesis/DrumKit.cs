/*
 * Synthesises drum strokes, a crash and a riser as stereo sounds. Most of them set up noise,
 * filters and a phase, then give Stereo.Generate a function of time that advances this state at
 * each call, so the samples must be made once each and in order. A fade closes every sound. The
 * hats and the crash share Cymbal; the crash and the riser use no kit's settings.
 */
namespace Quorvel.ContentBuilder.Music.Synthesis;

/// <summary>A set of drums, each layered from tuned and noisy parts. Pitches are in hertz and times in seconds.</summary>
/// <param name="ClapShare">From 0, a plain snare, to 1, plain hand claps.</param>
/// <param name="PercussionHertz">Low for a conga, high for a rim.</param>
public sealed record DrumKit(
    float KickHertz, float KickSeconds, float SnareHertz, float SnareSeconds, float ClapShare,
    float HatHertz, float HatSeconds, float PercussionHertz, float Drive)
{
    // Unrelated frequencies, whose square waves clash like a cymbal.
    private static readonly float[] MetalHertz = [317, 449, 563, 691, 823, 1171];

    /// <summary>
    /// The arguments go by position: "dusty" has a 54 Hz kick that decays over 0.11 s, a 185 Hz
    /// snare over 0.085 s with a clap share of 0.15, and a drive of 2.4.
    /// </summary>
    public static IReadOnlyDictionary<string, DrumKit> ByName { get; } = new Dictionary<string, DrumKit>
    {
        ["dusty"] = new(54, 0.11f, 185, 0.085f, 0.15f, 6500, 0.022f, 820, 2.4f),
        ["soft"] = new(50, 0.09f, 240, 0.045f, 0.35f, 5500, 0.018f, 1250, 1.2f),
        ["live"] = new(60, 0.07f, 205, 0.07f, 0.3f, 7500, 0.02f, 260, 1.7f),
        ["club"] = new(50, 0.12f, 210, 0.075f, 0.85f, 8000, 0.02f, 340, 2),
        ["skippy"] = new(56, 0.08f, 310, 0.045f, 0.4f, 8500, 0.016f, 1050, 1.9f),
        ["chrome"] = new(58, 0.06f, 260, 0.07f, 0.65f, 9000, 0.014f, 1650, 2.2f),
        ["rolling"] = new(58, 0.065f, 215, 0.07f, 0.1f, 7800, 0.022f, 620, 2.8f),
    };

    public Stereo Kick()
    {
        var noise = new Noise(1);
        var beater = new Filter(3200, 0.8f);
        float phase = 0;
        return Stereo.Generate(KickSeconds * 4, time =>
        {
            // The pitch drops fast, which gives the thump. A 50 Hz kick starts at 50 * 9.7 = 485
            // Hz and is down to about 81.5 Hz after 22 ms. Adding up the phase keeps the wave
            // unbroken while the pitch moves.
            phase += KickHertz * (1 + 1.7f * Dsp.Decay(time, 0.022f) + 7 * Dsp.Decay(time, 0.003f)) / Dsp.SampleRate;
            // The decay comes before the saturation, so the loud start is squashed and gains
            // overtones while the tail stays rounder.
            float body = Dsp.Saturate(Dsp.Sine(phase) * Dsp.Decay(time, KickSeconds), Drive);
            float value = body + 0.9f * beater.BandPass(noise.Next()) * Dsp.Decay(time, 0.006f);
            // After four decay times the body is still at e^-4, about 0.018, before saturation;
            // the fade over the second half brings it down without a click.
            return (value, value);
        }).FadeOut(KickSeconds * 2);
    }

    /// <param name="take">Takes differ in their noise, as no two real strokes are alike.</param>
    public Stereo Snare(uint take)
    {
        var noise = new Noise(take + 10);
        Filter wires = new(3600, 0.45f), leftHand = new(1250, 1.3f), rightHand = new(1500, 1.3f);
        float phase = 0;
        return Stereo.Generate(SnareSeconds * 5, time =>
        {
            phase += SnareHertz * (1 + 0.6f * Dsp.Decay(time, 0.008f)) / Dsp.SampleRate;
            float shell = (Dsp.Sine(phase) + 0.45f * Dsp.Sine(phase * 1.74f)) * Dsp.Decay(time, SnareSeconds * 0.45f);
            float rattle = wires.BandPass(noise.Next()) * Dsp.Decay(time, SnareSeconds);
            // Claps push the drum back but leave a fifth of it even at a share of 1. For "club",
            // 0.85 leaves 1 - 0.68 = 0.32.
            float drum = (1 - 0.8f * ClapShare) * (0.5f * shell + rattle);

            // Three pairs of hands, each a little later and softer, and then the room.
            float hands = time < 0.024f
                ? Dsp.Decay(time % 0.008f, 0.004f) * (1 - 14 * time)
                : 0.5f * Dsp.Decay(time - 0.024f, SnareSeconds * 0.8f);
            // The drum is common to both sides, while each side draws its own noise for the claps,
            // which makes them wide. Filter is a struct, so it goes by reference; a copy would
            // forget its state after every sample.
            float Side(ref Filter hand) => Dsp.Saturate(drum + 2.6f * ClapShare * hands * hand.BandPass(noise.Next()), Drive);
            return (Side(ref leftHand), Side(ref rightHand));
        }).FadeOut(SnareSeconds * 2);
    }

    public Stereo Hat(uint take) => Cymbal(HatHertz, HatSeconds, take);

    public Stereo OpenHat(uint take) => Cymbal(HatHertz * 0.9f, HatSeconds * 4, take);

    public Stereo Percussion(uint take)
    {
        var noise = new Noise(take + 20);
        var skin = new Filter(2800, 1);
        // Odd takes sound about a fourth higher. The decay lasts 16 cycles of the kit's pitch, so
        // low drums ring longer: 820 Hz gives about 0.02 s and 260 Hz about 0.06 s.
        float hertz = PercussionHertz * (take % 2 == 0 ? 1 : 1.33f), seconds = 16 / PercussionHertz, phase = 0;
        return Stereo.Generate(seconds * 6, time =>
        {
            phase += hertz * (1 + 0.2f * Dsp.Decay(time, 0.01f)) / Dsp.SampleRate;
            float ring = (Dsp.Sine(phase) + 0.3f * Dsp.Sine(phase * 2.3f)) * Dsp.Decay(time, seconds);
            float value = ring + skin.BandPass(noise.Next()) * Dsp.Decay(time, 0.005f);
            return (value, value);
        }).FadeOut(seconds);
    }

    public static Stereo Crash() => Cymbal(4200, 0.45f, 0);

    /// <summary>Noise that climbs and swells towards the next section, and falls away over the last beat for the fill.</summary>
    public static Stereo Riser(float seconds)
    {
        var noise = new Noise(30);
        // These start without a tuning, so Tune has to run before the first BandPass. It leaves
        // the filter's state alone, so the sweep goes on smoothly.
        Filter left = default, right = default;
        return Stereo.Generate(seconds, time =>
        {
            // The centre rises by equal ratios, from 400 Hz through about 1497 Hz at the middle to
            // 5600 Hz at the end.
            float share = time / seconds, hertz = 400 * MathF.Pow(14, share);
            left.Tune(hertz, 2.5f);
            right.Tune(hertz * 1.1f, 2.5f);
            return (left.BandPass(noise.Next()) * share, right.BandPass(noise.Next()) * share);
        }).FadeOut(seconds / 4);
    }

    private static Stereo Cymbal(float hertz, float seconds, uint take)
    {
        var noise = new Noise(take + 40);
        Filter left = new(hertz, 1.1f), right = new(hertz, 1.1f);
        var cymbal = Stereo.Generate(seconds * 5, time =>
        {
            float metal = 0, level = Dsp.Decay(time, seconds), shared = noise.Next();
            // Only the sign of each sine counts, which makes it a square wave of 0.35 either way;
            // the six add up to between -2.1 and 2.1.
            foreach (float partial in MetalHertz)
                metal += Dsp.Sine((time + take + 0.1f) * partial) > 0 ? 0.35f : -0.35f;
            // Half of the noise is shared and half is the side's own, so the cymbal is wide but
            // still holds together in the middle.
            float Side(ref Filter filter) => level * filter.HighPass(metal + 0.5f * (shared + noise.Next()));
            return (Side(ref left), Side(ref right));
        });
        cymbal.LowPass(_ => 13000);
        return cymbal.FadeOut(seconds);
    }
}

/*
 * Maps each instrument name to a finished recipe: an oscillator that makes the raw wave, an
 * envelope, and optional settings given in the initializer. Oscillators and envelopes that suit
 * several instruments are built once in the private fields and shared, while the rest are made
 * inline. The table is filled once, when the class is initialized, and after that it is only read.
 * Static initializers run from top to bottom, so the shared fields must stay above the table, or
 * its entries would be built from fields that are still unset.
 */
namespace Quorvel.ContentBuilder.Music.Synthesis;

/// <summary>The instruments that scores and sounds can name.</summary>
public static class Instruments
{
    /// <summary>
    /// One instance can serve many instruments and notes at once, because the phase is passed to
    /// Add and advanced there in a local copy, so nothing carries over between calls.
    /// </summary>
    private static readonly IOscillator Saw = new SawOscillator();
    /// <summary>
    /// A saw minus the same saw half a cycle on leaves two flat levels. At phase 0.25 it gives -0.5
    /// - 0.5 = -1, and at phase 0.75 it gives 0.5 - (-0.5) = 1.
    /// </summary>
    private static readonly IOscillator Square = new SawOscillator(0.5f);
    /// <summary>
    /// Shared by the organ, the square and the leads that are blown or sung, so a change here is
    /// heard in seven instruments.
    /// </summary>
    private static readonly Envelope Blown = new(0.004f, 0.09f, 0.6f, 0.08f);
    /// <summary>
    /// Shared by piano, felt and guitar, whose string partials also fade by themselves inside the
    /// oscillator.
    /// </summary>
    private static readonly Envelope Struck = new(0.001f, 0.25f, 0.6f, 0.22f);
    /// <summary>
    /// Shared by the bars and bells, and also by koto and pluck.
    /// </summary>
    private static readonly Envelope Ringing = new(0.001f, 0.35f, 0.25f, 0.45f);
    /// <summary>
    /// Shared by the basses except slap and boom, which bring envelopes of their own.
    /// </summary>
    private static readonly Envelope Low = new(0.003f, 0.25f, 0.7f, 0.05f);
    /// <summary>
    /// Used by the three pads alone; its first value, 0.3, is far above the few thousandths that
    /// the other envelopes have there.
    /// </summary>
    private static readonly Envelope Swell = new(0.3f, 1, 1, 0.6f);

    /// <summary>
    /// Names are matched by exact case, and looking up a missing one with the indexer throws.
    /// Entries are set by index, so a repeated name would silently replace the earlier entry
    /// instead of failing. In a Pipe the position of a level is its harmonic, so the zeros in the
    /// organ hold the places of the fifth and seventh; they cost nothing, because a level of zero
    /// ends that partial's loop at once.
    /// </summary>
    public static IReadOnlyDictionary<string, Instrument> ByName { get; } = new Dictionary<string, Instrument>
    {
        // Keys and strings
        ["piano"] = new(PartialsOscillator.String(18, 0.12f, 1.35f, 2.2f, 0.0003f), Struck) { Unison = 2, Detune = 0.015f, Strike = 0.16f },
        ["felt"] = new(PartialsOscillator.String(10, 0.14f, 1.9f, 2.4f, 0.0003f), Struck) { Unison = 2, Detune = 0.04f, Strike = 0.14f },
        ["tines"] = new(new FmOscillator(1, 2.2f, 0.3f, 0.5f), new(0.002f, 0.7f, 0.25f, 0.2f))
        {
            Unison = 2,
            Detune = 0.05f,
            Strike = 0.15f,
        },
        ["organ"] = new(PartialsOscillator.Pipe(1, 0.7f, 0.6f, 0.3f, 0, 0.25f, 0, 0.2f), Blown)
        {
            Unison = 2,
            Detune = 0.06f,
            Strike = 0.25f,
        },
        ["clav"] = new(new SawOscillator(0.18f), new(0.001f, 0.14f, 0.25f, 0.05f))
        {
            Cutoff = (5200, 1300, 0.07f),
            Resonance = 2,
            Strike = 0.2f,
        },
        ["guitar"] = new(PartialsOscillator.String(16, 0.21f, 1.3f, 1.5f), Struck) { Vibrato = 0.07f, Drive = 1.1f, Strike = 0.24f },
        ["koto"] = new(PartialsOscillator.String(20, 0.08f, 1.15f, 1), Ringing) { Bend = 0.4f, Vibrato = 0.12f, Strike = 0.24f },
        ["stab"] = new(Saw, new(0.002f, 0.16f, 0.3f, 0.14f)) { Unison = 3, Detune = 0.12f, Cutoff = (6000, 900, 0.09f), Strike = 0.1f },

        // Bars and bells
        ["vibes"] = new(new PartialsOscillator((1, 1, 2), (4, 0.4f, 0.3f), (10, 0.12f, 0.06f)), Ringing)
        {
            // The partials above are ratio, level and seconds. The one at ratio 10 fades over 0.06
            // s against 2 s for the fundamental, so it colours only the start of a note. It is
            // left out once the note's first speed passes 0.04 cycles a sample, since 0.04 * 10
            // reaches the oscillator's limit of 0.4.
            Unison = 2,
            Detune = 0.06f,
            Strike = 0.16f,
        },
        ["marimba"] = new(new PartialsOscillator((1, 1, 0.7f), (2, 0.1f, 0.2f), (4, 0.55f, 0.07f), (9.9f, 0.2f, 0.02f)), Ringing)
        {
            // The partial at ratio 4 is more than five times as loud as the one at 2, but fades
            // over 0.07 s against 0.2 s, so the balance between them changes as the note rings.
            Strike = 0.2f,
        },
        ["musicbox"] = new(new PartialsOscillator((1, 1, 1.5f), (2, 0.5f, 0.7f), (5, 0.2f, 0.2f), (8.2f, 0.2f, 0.05f)), Ringing)
        {
            // The ratio 8.2 is not a whole number, so that partial falls outside the harmonics,
            // and its 0.05 s confines it to the start of the note.
            Strike = 0.18f,
        },
        ["bell"] = new(new FmOscillator(3.5f, 1.7f, 0.22f, 0.15f), Ringing) { Unison = 2, Detune = 0.04f, Strike = 0.16f },
        ["glass"] = new(new FmOscillator(2, 2.6f, 0.09f, 0.6f), Ringing) { Unison = 2, Detune = 0.08f, Strike = 0.2f },

        // Leads
        ["flute"] = new(PartialsOscillator.Pipe(1, 0.35f, 0.18f, 0.07f, 0.04f), Blown) { Vibrato = 0.2f, Bend = -0.3f, Strike = 0.26f },
        ["horn"] = new(Saw, Blown)
        {
            Vibrato = 0.16f,
            Bend = -0.6f,
            Cutoff = (4200, 2000, 0.12f),
            Resonance = 1.8f,
            Drive = 1.2f,
            Strike = 0.26f,
        },
        ["brass"] = new(Saw, Blown)
        {
            Unison = 3,
            Detune = 0.07f,
            Bend = -0.5f,
            Vibrato = 0.08f,
            Cutoff = (7500, 2600, 0.1f),
            Strike = 0.22f,
        },
        ["talkbox"] = new(Saw, Blown) { Mouth = (Vowel.U, Vowel.E), Bend = -1, Vibrato = 0.25f, Drive = 1.4f, Strike = 0.3f },
        ["voice"] = new(Saw, Blown)
        {
            Mouth = (Vowel.E, Vowel.A),
            Unison = 2,
            Detune = 0.05f,
            Bend = -0.8f,
            Vibrato = 0.22f,
            Strike = 0.26f,
        },
        ["square"] = new(Square, Blown) { Unison = 2, Detune = 0.05f, Vibrato = 0.15f, Cutoff = (7000, 2200, 0.07f), Strike = 0.26f },
        ["pluck"] = new(Saw, Ringing) { Unison = 2, Detune = 0.08f, Cutoff = (9000, 1100, 0.07f), Resonance = 1.3f, Strike = 0.2f },
        ["anthem"] = new(Saw, new(0.002f, 0.1f, 0.55f, 0.12f)) { Unison = 5, Detune = 0.2f, Cutoff = (11000, 3800, 0.1f), Strike = 0.22f },

        // Basses
        ["upright"] = new(PartialsOscillator.String(12, 0.27f, 1.35f, 1.1f), Low) { Bend = 0.4f, Drive = 1.2f, Strike = 0.04f },
        ["round"] = new(PartialsOscillator.Pipe(1, 0.4f, 0.16f, 0.06f), Low) { Drive = 1.1f },
        ["slap"] = new(Saw, new(0.002f, 0.14f, 0.5f, 0.04f))
        {
            Sub = 0.7f,
            Cutoff = (3400, 420, 0.06f),
            Resonance = 2.2f,
            Drive = 1.4f,
            Strike = 0.1f,
        },
        ["rubber"] = new(new FmOscillator(1, 3.4f, 0.08f, 0.9f), Low) { Drive = 1.2f },
        ["hollow"] = new(new FmOscillator(2, 2.6f, 0.12f, 0.7f), Low) { Drive = 1.2f },
        ["warp"] = new(Square, Low) { Cutoff = (140, 1100, 0.14f), Resonance = 2.4f, Drive = 1.5f },
        ["boom"] = new(PartialsOscillator.Pipe(1, 0.12f), new(0.002f, 0.7f, 0.25f, 0.06f)) { Bend = 9, Drive = 2.8f },
        ["growl"] = new(Saw, Low) { Unison = 2, Detune = 0.22f, Width = 0.3f, Sub = 0.8f, Cutoff = (1500, 650, 0.2f), Drive = 2 },

        // Pads
        ["strings"] = new(Saw, Swell) { Unison = 4, Detune = 0.12f, Width = 0.9f, Vibrato = 0.06f, Cutoff = (1200, 3200, 0.5f) },
        ["haze"] = new(Square, Swell) { Unison = 3, Detune = 0.1f, Width = 0.9f, Cutoff = (500, 1100, 0.8f) },
        ["choir"] = new(Saw, Swell) { Unison = 3, Detune = 0.12f, Width = 0.9f, Vibrato = 0.12f, Mouth = (Vowel.O, Vowel.A) },
    };
}

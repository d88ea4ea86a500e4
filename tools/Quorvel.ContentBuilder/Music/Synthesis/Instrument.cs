namespace Quorvel.ContentBuilder.Music.Synthesis;

/// <summary>A pitched voice: detuned oscillators, a moving filter, an envelope, and a little noise where the note is struck.</summary>
public sealed record Instrument(IOscillator Oscillator, Envelope Envelope)
{
    private const float VibratoHertz = 5.4f;
    private const float VibratoDelay = 0.3f;
    private const float BendSeconds = 0.025f;
    private const float StrikeSeconds = 0.005f;
    private const float VowelSeconds = 0.09f;

    /// <summary>Copies of the oscillator, spread over <see cref="Detune"/> and <see cref="Width"/>.</summary>
    public int Unison { get; init; } = 1;

    /// <summary>In semitones to either side, as are <see cref="Vibrato"/> and <see cref="Bend"/>.</summary>
    public float Detune { get; init; }

    public float Width { get; init; } = 0.7f;

    public float Vibrato { get; init; }

    /// <summary>How far from its pitch a note starts.</summary>
    public float Bend { get; init; }

    /// <summary>The level of a plain sine on the note's pitch, which gives a bass a steady floor.</summary>
    public float Sub { get; init; }

    /// <summary>The low-pass cutoff in hertz: where it starts, where it settles, and how fast.</summary>
    public (float From, float To, float Seconds) Cutoff { get; init; } = (16000, 16000, 1);

    public float Resonance { get; init; } = Filter.Flat;

    public (Vowel From, Vowel To)? Mouth { get; init; }

    public float Drive { get; init; }

    /// <summary>The level of the pick, hammer or tongue. It marks the start of a note, which players time their taps by.</summary>
    public float Strike { get; init; }

    public Stereo Play(int pitch, float seconds)
    {
        var note = Tone(pitch, Dsp.Samples(seconds + Envelope.Release));
        if (Mouth is var (from, to))
            Array.ForEach(note.Channels, channel => Vowel.Shape(channel, time => to.Towards(from, Dsp.Decay(time, VowelSeconds)), 3));
        note.LowPass(i => float.Lerp(Cutoff.To, Cutoff.From, Dsp.Decay((float)i / Dsp.SampleRate, Cutoff.Seconds)), Resonance);
        note.Scale(1 / note.Peak);

        var noise = new Noise((uint)pitch);
        var strikeColour = new Filter(3800, 0.6f);
        for (int i = 0; i < note.Length; i++)
        {
            float time = (float)i / Dsp.SampleRate;
            float level = Envelope.At(time, seconds);
            float strike = time < 8 * StrikeSeconds ? 2 * Strike * Dsp.Decay(time, StrikeSeconds) * strikeColour.BandPass(noise.Next()) : 0;
            note.Left[i] = Dsp.Saturate(note.Left[i] * level, Drive) + strike;
            note.Right[i] = Dsp.Saturate(note.Right[i] * level, Drive) + strike;
        }

        return note;
    }

    private Stereo Tone(int pitch, int length)
    {
        var tone = new Stereo(length);
        var copy = new Stereo(length);
        float[] course = Course(pitch, length), speeds = new float[length];
        var phases = new Noise((uint)pitch);
        for (int voice = 0; voice < Unison; voice++)
        {
            float side = Unison == 1 ? 0 : 2f * voice / (Unison - 1) - 1;
            float detuning = MathF.Pow(2, side * Detune / 12);
            for (int i = 0; i < length; i++)
                speeds[i] = course[i] * detuning;

            // Two copies start together, lest they cancel out just when the note is struck; a larger choir is scattered.
            copy.Clear();
            Oscillator.Add(copy.Left, speeds, Unison > 2 ? Math.Abs(phases.Next()) : 0);
            copy.Left.CopyTo(copy.Right, 0);
            tone.Add(copy, gain: 1 / MathF.Sqrt(Unison), pan: side * Width);
        }

        if (Sub > 0)
            Array.ForEach(tone.Channels, channel => PartialsOscillator.Pipe(Sub).Add(channel, course, 0.5f));
        return tone;
    }

    private float[] Course(int pitch, int length)
    {
        const int SamplesPerTuning = 16;
        float[] speeds = new float[length];
        for (int i = 0; i < length; i += SamplesPerTuning)
        {
            float time = (float)i / Dsp.SampleRate;
            float offset = Bend * Dsp.Decay(time, BendSeconds) + Vibrato * Math.Min(1, time / VibratoDelay) * Dsp.Sine(time * VibratoHertz);
            speeds.AsSpan(i, Math.Min(SamplesPerTuning, length - i)).Fill(Dsp.Hertz(pitch + offset) / Dsp.SampleRate);
        }

        return speeds;
    }
}

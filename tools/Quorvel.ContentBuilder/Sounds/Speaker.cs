using Quorvel.ContentBuilder.Music.Synthesis;

namespace Quorvel.ContentBuilder.Sounds;

/// <summary>A cartoon voice that says one syllable at a time: a buzz, shaped by a moving mouth.</summary>
/// <param name="MouthScale">Above 1 for a small mouth.</param>
/// <param name="Breath">How much noise is in the buzz.</param>
/// <param name="FlutterHertz">How fast the level flutters: a purr or a rattle when slow, a metal ring when fast.</param>
internal sealed record Speaker(float MouthScale, float Breath, float FlutterHertz, float Flutter)
{
    private const float HissSeconds = 0.045f;

    // The consonants that hum or glide are just more shapes of the mouth.
    private static readonly IReadOnlyDictionary<char, Vowel> Shapes = new Dictionary<char, Vowel>
    {
        ['a'] = Vowel.A,
        ['e'] = Vowel.E,
        ['i'] = Vowel.I,
        ['o'] = Vowel.O,
        ['u'] = Vowel.U,
        ['y'] = new(250, 2300, 3100),
        ['w'] = new(280, 620, 2200),
        ['m'] = new(230, 1000, 2200),
        ['n'] = new(240, 1600, 2600),
        ['l'] = new(330, 1150, 2800),
        ['r'] = new(340, 1100, 1450),
    };

    // The others are a short noise before the voice begins, around this frequency.
    private static readonly IReadOnlyDictionary<char, float> Hisses =
        new Dictionary<char, float> { ['h'] = 1400, ['s'] = 6500, ['k'] = 2400, ['g'] = 1100, ['b'] = 350, ['t'] = 4200 };

    public static IReadOnlyDictionary<string, Speaker> ByName { get; } = new Dictionary<string, Speaker>
    {
        ["host"] = new(1, 0.12f, 45, 0.12f),
        ["robot"] = new(0.95f, 0, 72, 0.9f),
        ["cat"] = new(1.45f, 0.06f, 27, 0.15f),
        ["bones"] = new(0.88f, 0.7f, 19, 0.4f),
    };

    public static bool CanSay(string syllable) => Voiced(syllable) is { Length: > 0 } voiced && voiced.All(Shapes.ContainsKey);

    public Stereo Say(string syllable, float seconds, int fromPitch, int toPitch)
    {
        var voice = Buzz(seconds, fromPitch, toPitch);
        string voiced = Voiced(syllable);
        Array.ForEach(voice.Channels, channel => Vowel.Shape(channel, time => MouthAt(voiced, time / seconds), sharpness: 6));
        voice.Scale(1 / voice.Peak).FadeOut(seconds / 3);
        if (!Hisses.TryGetValue(syllable[0], out float hertz))
            return voice;

        var spoken = new Stereo(Dsp.Samples(seconds + HissSeconds));
        var hiss = Sweep.Make(Wave.Whoosh, HissSeconds, hertz, hertz);
        spoken.Add(hiss, gain: 0.35f / hiss.Peak);
        spoken.Add(voice, Dsp.Samples(HissSeconds * 0.7));
        return spoken;
    }

    private static string Voiced(string syllable) => Hisses.ContainsKey(syllable[0]) ? syllable[1..] : syllable;

    private Stereo Buzz(float seconds, int fromPitch, int toPitch)
    {
        var noise = new Noise((uint)fromPitch);
        float phase = 0;
        return Stereo.Generate(seconds, time =>
        {
            // Speech arches a little over the straight line between two pitches.
            float share = time / seconds;
            float speed = Dsp.Hertz(float.Lerp(fromPitch, toPitch, share) + 1.2f * Dsp.Sine(share / 2)) / Dsp.SampleRate;
            phase = (phase + speed) % 1;
            float level = Math.Min(1, time / 0.015f) * (1 - Flutter + Flutter * Dsp.Sine(time * FlutterHertz));
            float value = level * (SawOscillator.Saw(phase, speed) + Breath * noise.Next());
            return (value, value);
        });
    }

    private Vowel MouthAt(string voiced, float share)
    {
        // The mouth moves fast at first and lingers on the end of the syllable.
        float place = MathF.Pow(share, 0.65f) * (voiced.Length - 1);
        var shape = Shapes[voiced[(int)place]].Towards(Shapes[voiced[Math.Min((int)place + 1, voiced.Length - 1)]], place % 1);
        return new Vowel(shape.First * MouthScale, shape.Second * MouthScale, shape.Third * MouthScale);
    }
}

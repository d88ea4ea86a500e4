/*
 * Turns a score into a finished stereo song. Render makes one Mixer per song and runs its stages
 * in a fixed order: RecordParts fills the mix and the two effect sends, AddEcho turns the echo
 * send into sound and feeds some of it to the room send, the reverb then reads that send, and
 * Master shapes the sum. The stages pass sound on through shared buffers that they change in
 * place, so a stage moved earlier would miss what the others add.
 */
using Quorvel.ContentBuilder.Music.Arranging;
using Quorvel.ContentBuilder.Music.Scores;
using Quorvel.ContentBuilder.Music.Synthesis;

namespace Quorvel.ContentBuilder.Music.Mixing;

/// <summary>Records a song part by part, balances the parts by their measured loudness, and masters the result.</summary>
public sealed class Mixer
{
    public const float TargetLoudness = -15;

    /// <summary>Leaves room for the overshoot that compression adds.</summary>
    private const float CeilingDecibels = -2.5f;

    private const int EchoSteps = 3;
    private const float EchoFeedback = 0.4f;
    private const float MuffledHertz = 700;
    private const float VerseHertz = 1800;
    private const float OpenHertz = 16000;
    private const float VerseDecibels = -1.5f;

    private readonly Score score;
    private readonly ILookup<Part, PlayedNote> notes;
    /// <summary>
    /// The stem is scratch space, used for one part after another and then for the echo, so each
    /// use clears it first.
    /// </summary>
    private readonly Stereo mix, stem, roomSend, echoSend;

    private Mixer(Score score)
    {
        this.score = score;
        notes = Arranger.Arrange(score).ToLookup(note => note.Part);
        int length = Dsp.Samples(score.Seconds);
        (mix, stem, roomSend, echoSend) = (new Stereo(length), new Stereo(length), new Stereo(length), new Stereo(length));
    }

    public static Stereo Render(Score score)
    {
        var mixer = new Mixer(score);
        mixer.RecordParts();
        mixer.AddEcho();
        Reverb.Add(mixer.roomSend, mixer.mix, score.Sheet["reverb"].Number(0.2f, 5));
        return mixer.Master();
    }

    private void RecordParts()
    {
        var band = new Band(score);
        var line = score.Sheet["levels"];
        // A lookup gives an empty sequence for a part the score leaves out, which sums to 0 dB; a
        // part named twice gets both levels added.
        var levels = line.Pairs().ToLookup(pair => line.Choice<Part>(pair.Name), pair => line.Number(pair.Value, -24, 12));
        float echo = score.Sheet["echo"].Number(0, 1), pump = score.Sheet["pump"].Number(0, 1);
        foreach (var channel in Channel.All.Where(channel => notes.Contains(channel.Part)))
        {
            stem.Clear();
            band.Play(notes[channel.Part], stem);
            if (channel.LowCut > 0)
                stem.HighPass(channel.LowCut);
            if (channel.Part == Part.Keys)
                stem.LowPass(KeysCutoff, resonance: 1);
            if (channel.Pump > 0)
                GiveWayToKick(channel.Pump * pump);

            // Loudness is measured after the filters and the pumping, so what they take away is
            // made up here. A kick with no level in the score is brought to -15 - 6 = -21.
            float gain = Loudness.GainTo(TargetLoudness + channel.Level + levels[channel.Part].Sum(), stem);
            mix.Add(stem, gain: gain);
            // The sends include the part's gain, so its reverb and echo follow its level in the
            // mix.
            roomSend.Add(stem, gain: gain * channel.Room);
            echoSend.Add(stem, gain: gain * channel.Echo * echo);
        }
    }

    /// <summary>The keys open up over the intro, as if a door were opening, and hold back in the verses so that the hook lifts.</summary>
    private float KeysCutoff(int sample)
    {
        // Counts bars as a fraction: the whole part picks the bar, and the rest is the way through
        // it. Sound past the last bar keeps to that bar. Halfway through an intro, progress
        // squared is 0.25, which puts the cutoff near 1530 Hz.
        float bars = (float)(sample / (score.TimeOf(Pattern.StepsPerBar) * Dsp.SampleRate));
        var bar = score.Bars[Math.Min((int)bars, score.Bars.Count - 1)];
        float progress = (bar.Index + bars % 1) / bar.SectionLength;
        return bar.Section switch
        {
            SectionKind.Intro => MuffledHertz * MathF.Pow(OpenHertz / MuffledHertz, progress * progress),
            SectionKind.Verse => float.Lerp(VerseHertz, 2 * VerseHertz, progress),
            _ => OpenHertz,
        };
    }

    private void GiveWayToKick(float depth)
    {
        // The gain starts to fall 6 ms before a kick, is lowest on it and recovers over two steps
        // along a smooth curve. With a depth of 0.54 it is 0.46 on the kick and 0.73 halfway back.
        // Where two kicks' spans overlap, their gains multiply.
        int dip = Dsp.Samples(0.006), recovery = Dsp.Samples(score.SecondsPerStep * 2);
        foreach (int kick in notes[Part.Kick].Select(note => Dsp.Samples(score.TimeOf(note.Step))))
        {
            for (int i = Math.Max(0, kick - dip); i < kick + recovery; i++)
            {
                float share = i < kick ? (float)(kick - i) / dip : (float)(i - kick) / recovery;
                float gain = 1 - depth * (1 - share * share * (3 - 2 * share));
                stem.Left[i] *= gain;
                stem.Right[i] *= gain;
            }
        }
    }

    /// <summary>A dotted-eighth echo that bounces from side to side, duller each time.</summary>
    private void AddEcho()
    {
        int delay = Dsp.Samples(EchoSteps * score.SecondsPerStep);
        var dulling = new Filter(2400);
        stem.Clear();
        // Must run forwards, since it reads echoes written one delay earlier. A sound is heard
        // left after 3 steps, right after 6 at 0.7, and left again after 9 at 0.28, before the
        // filter's dulling.
        for (int i = delay; i < stem.Length; i++)
        {
            float input = (echoSend.Left[i - delay] + echoSend.Right[i - delay]) / 2;
            stem.Left[i] = dulling.LowPass(input + EchoFeedback * stem.Right[i - delay]);
            stem.Right[i] = 0.7f * stem.Left[i - delay];
        }

        mix.Add(stem);
        roomSend.Add(stem, gain: 0.4f);
    }

    /// <summary>The whole band plays the verses a little back, so that each hook lifts; it eases over a beat into the next section.</summary>
    private void RideVerses()
    {
        int barSamples = Dsp.Samples(score.TimeOf(Pattern.StepsPerBar)), ease = barSamples / 4;
        float Gain(FormBar bar) => bar.Section == SectionKind.Verse ? Dsp.Gain(VerseDecibels) : 1;
        foreach (var bar in score.Bars)
        {
            // A verse bar followed by another has equal gains and stays level; the bar before a
            // verse eases down in its last quarter. After the final bar the target is 1.
            float gain = Gain(bar), next = bar.Number + 1 < score.Bars.Count ? Gain(score.Bars[bar.Number + 1]) : 1;
            int start = bar.Number * barSamples;
            for (int i = 0; i < barSamples && start + i < mix.Length; i++)
            {
                float share = Math.Max(0, (float)(i - (barSamples - ease)) / ease);
                float level = float.Lerp(gain, next, share);
                mix.Left[start + i] *= level;
                mix.Right[start + i] *= level;
            }
        }
    }

    /// <summary>
    /// The verse ride and the filters come before the limiter, so that they cannot push peaks back
    /// over the ceiling. The fade comes last, so the quiet end does not affect the measured
    /// loudness.
    /// </summary>
    private Stereo Master()
    {
        float brightness = score.Sheet["brightness"].Number(2000, 19000);
        RideVerses();
        mix.HighPass(26);
        mix.LowPass(_ => brightness);

        // Limiting takes some loudness away, which the second round gives back.
        for (int round = 0; round < 2; round++)
            Limiter.Apply(mix.Scale(Loudness.GainTo(TargetLoudness, mix)), Dsp.Gain(CeilingDecibels));
        return mix.FadeOut(1);
    }
}

/*
 * Turns one script line into sound and mixes it into the output that the caller owns. Add takes
 * the start and level off the front, lets the line's name and the number of remaining words choose
 * a generator, and scales the result before mixing. Anything that matches no pattern ends as an
 * error on that line.
 */
using Quorvel.ContentBuilder.Music.Scores;
using Quorvel.ContentBuilder.Music.Synthesis;

namespace Quorvel.ContentBuilder.Sounds;

/// <summary>A line of a sound script: its kind, when it starts, how loud it is, and then what that kind needs.</summary>
internal static class SoundLayer
{
    public static void Add(ScoreLine line, Stereo output)
    {
        if (line.Words is not [var at, var level, .. var rest])
            throw line.Error($"{line.Name} needs a start and a level");

        float Seconds(string word) => line.Number(word, 0, 5);
        float Hertz(string word) => line.Number(word, 20, 16000);
        int Pitch(string word) => Key.Pitch(line, word);
        // Both the word count and the guards must fit, so a play without notes or a syllable that
        // the speaker can't say falls through to the error.
        var layer = (line.Name, rest) switch
        {
            ("play", [var instrument, var held, var spacing, .. var notes]) when notes.Length > 0 =>
                Run(line.Choice(instrument, Instruments.ByName), Seconds(held), Seconds(spacing), [.. notes.Select(Pitch)]),
            ("drum", [var kit, var drum]) => line.Choice(drum, DrumsOf(line.Choice(kit, DrumKit.ByName)))(),
            ("sweep", [var wave, var length, var from, var to]) =>
                Sweep.Make(line.Choice<Wave>(wave), Seconds(length), Hertz(from), Hertz(to)),
            ("say", [var speaker, var syllable, var length, var from, var to]) when Speaker.CanSay(syllable) =>
                line.Choice(speaker, Speaker.ByName).Say(syllable, Seconds(length), Pitch(from), Pitch(to)),
            _ => throw line.Error($"\"{line.Name} {line.Text}\" is not a play, drum, sweep or say layer; see docs/content.md"),
        };
        // Dividing by the layer's own peak makes the level mean the same for every kind: a layer
        // peaking at 0.5 with level 1 is doubled.
        output.Add(layer, Dsp.Samples(Seconds(at)), line.Number(level, 0, 2) / layer.Peak);
    }

    private static Stereo Run(Instrument instrument, float held, float spacing, int[] pitches)
    {
        // Room for one spacing per note plus the last note's hold and release: three notes 0.1 s
        // apart, held 0.2 s with a release of 0.3 s, get 0.8 s.
        var run = new Stereo(Dsp.Samples(spacing * pitches.Length + held + instrument.Envelope.Release));
        // One or two notes stay in the centre; longer runs alternate between pan -0.25 for even
        // indexes and 0.25 for odd ones.
        foreach (var (index, pitch) in pitches.Index())
            run.Add(instrument.Play(pitch, held), Dsp.Samples(index * spacing), pan: pitches.Length < 3 ? 0 : index % 2 * 0.5f - 0.25f);
        return run;
    }

    /// <summary>
    /// The values are functions, so only the drum that is picked gets rendered. The crash is static
    /// and therefore the same for each kit.
    /// </summary>
    private static Dictionary<string, Func<Stereo>> DrumsOf(DrumKit kit) => new()
    {
        ["kick"] = kit.Kick,
        ["snare"] = () => kit.Snare(0),
        ["hat"] = () => kit.Hat(0),
        ["open"] = () => kit.OpenHat(0),
        ["perc"] = () => kit.Percussion(0),
        ["crash"] = DrumKit.Crash,
    };
}

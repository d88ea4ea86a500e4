using Quorvel.ContentBuilder.Music.Arranging;
using Quorvel.ContentBuilder.Music.Scores;
using Quorvel.ContentBuilder.Music.Synthesis;

namespace Quorvel.ContentBuilder.Music.Mixing;

/// <summary>Plays a song's notes on the instruments that its score names. Each different note is synthesised only once.</summary>
internal sealed class Band(Score score)
{
    private const int DrumTakes = 3;

    /// <summary>A note ends a little early, so that the next one is heard to begin.</summary>
    private const double BreathSteps = 0.3;

    private readonly DrumKit kit = score.Sheet["kit"].Choice(score.Sheet["kit"].Text, DrumKit.ByName);

    public void Play(IEnumerable<PlayedNote> notes, Stereo output)
    {
        var sounds = new Dictionary<(Part, int Pitch, int Steps, uint Take), Stereo>();
        foreach (var note in notes)
        {
            uint take = note.Part is Part.Snare or Part.Hat or Part.Perc ? (uint)(note.Step % Pattern.StepsPerBar % DrumTakes) : 0;
            var key = (note.Part, note.Pitch, note.Steps, take);
            if (!sounds.TryGetValue(key, out var sound))
                sounds[key] = sound = Synthesise(note, take);

            for (int stroke = 0; stroke < note.Strokes; stroke++)
            {
                double time = score.TimeOf(note.Step) + score.SecondsPerStep * stroke / note.Strokes;
                output.Add(sound, Dsp.Samples(time), note.Velocity * (stroke == 0 ? 1 : 0.7f), PanOf(note));
            }
        }
    }

    private Stereo Synthesise(PlayedNote note, uint take)
    {
        float seconds = (float)((note.Steps - BreathSteps) * score.SecondsPerStep);
        return note.Part switch
        {
            Part.Kick => kit.Kick(),
            Part.Snare => kit.Snare(take),
            Part.Hat => kit.Hat(take),
            Part.Open => kit.OpenHat(take),
            Part.Perc => kit.Percussion(take),
            Part.Crash => DrumKit.Crash(),
            Part.Riser => DrumKit.Riser(seconds),
            _ => InstrumentOf(note.Part).Play(note.Pitch, seconds),
        };
    }

    private Instrument InstrumentOf(Part part)
    {
        var line = score.Sheet[part == Part.Arpeggio ? "second" : part.ToString().ToLowerInvariant()];
        return line.Choice(line.Text, Instruments.ByName);
    }

    /// <summary>The drums that answer one another sit apart, and the chords spread by pitch, which keeps the middle for the tune.</summary>
    private static float PanOf(PlayedNote note) => note.Part switch
    {
        Part.Hat => 0.45f,
        Part.Open => -0.4f,
        Part.Perc => -0.6f,
        Part.Keys or Part.Pad => Math.Clamp((note.Pitch - 62) / 12f, -0.7f, 0.7f),
        Part.Arpeggio => note.Pitch % 2 == 0 ? -0.75f : 0.75f,
        _ => 0,
    };
}

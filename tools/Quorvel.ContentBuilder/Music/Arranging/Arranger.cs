/*
 * Turns a score into a flat list of notes, bar by bar. Play picks a method for the bar's section,
 * which adds notes through small helpers, and then corrects the bar: chord notes that clash with
 * the tune go, and a riser or fill may lead into the next section. Patterns give rhythm and
 * degrees, Harmony gives pitches. The shared notes list is filled in song order, and the
 * corrections rely on that: notes from the bar's first step onwards are taken to be its own.
 */
using Quorvel.ContentBuilder.Music.Scores;

namespace Quorvel.ContentBuilder.Music.Arranging;

/// <summary>Decides who plays what in each bar. The mix and the note chart are both made from its result.</summary>
public sealed class Arranger
{
    private const int Bar = Pattern.StepsPerBar;
    private const int HalfBar = Bar / 2;
    private const int LastBeat = Bar - Pattern.StepsPerBeat;
    private const int PhraseBars = 4;

    private readonly Score score;
    private readonly Harmony harmony;
    private readonly List<PlayedNote> notes = [];

    private Arranger(Score score)
    {
        this.score = score;
        harmony = new Harmony(score.Key, score.Voicing);
    }

    public static IReadOnlyList<PlayedNote> Arrange(Score score)
    {
        var arranger = new Arranger(score);
        foreach (var bar in score.Bars)
            arranger.Play(bar);
        // The sort is stable, so notes on the same step stay in the order in which they were
        // added.
        return [.. arranger.notes.OrderBy(note => note.Step)];
    }

    private void Play(FormBar bar)
    {
        // The song's last bar is tested first, so it gets the closing chord whatever its section.
        // An outro is played as a verse.
        Action<FormBar> section = bar.Section switch
        {
            _ when bar.EndsSong => LastChord,
            SectionKind.Intro => Intro,
            SectionKind.Hook => Hook,
            SectionKind.Break => Break,
            _ => Verse,
        };
        section(bar);
        // This must follow the section, since it compares notes already added.
        MakeRoomForTune(bar);

        if (bar.EndsSection && bar.Next == SectionKind.Hook)
            notes.Add(new PlayedNote(Part.Riser, bar.FirstStep, Bar, 0, 1));
        // A break is left out because it ends in its own snare roll, which Fill would cut short.
        if (bar.EndsSection && bar.Next is SectionKind.Verse or SectionKind.Hook or SectionKind.Outro && bar.Section != SectionKind.Break)
            Fill(bar);
    }

    private void Intro(FormBar bar)
    {
        Comp(bar, 0.85f);
        Chord(Part.Pad, bar, 0.8f);
        Tune(Part.Second, score.Hook, bar, 0.8f);
        if (!bar.IsInSecondHalf)
            return;
        Drum(Part.Hat, score.Hat, bar, 0.8f);
        Drum(Part.Perc, score.Percussion, bar);
    }

    private void Verse(FormBar bar)
    {
        Groove(bar, 0.85f);
        // With no verse tune of its own, the score lets the chords play at full level to carry the
        // section.
        Comp(bar, score.Verse == null ? 1 : 0.8f);
        if (bar.Earlier >= PhraseBars)
            Drum(Part.Perc, score.Percussion, bar);
        if (bar.Index == 0)
            Hit(Part.Crash, bar, 0, 0.6f);

        // A beat only hints at its hook, and leaves every second bar to the band.
        if (score.Verse != null || bar.Index % 2 == 0)
            Tune(Part.Second, score.Verse ?? score.Hook, bar, 1);
        else if (bar.Earlier >= PhraseBars)
            Arpeggio(bar);
    }

    private void Hook(FormBar bar)
    {
        Groove(bar, 1);
        Drum(Part.Open, score.OpenHat, bar);
        Drum(Part.Perc, score.Percussion, bar);
        Comp(bar, 1);
        Chord(Part.Pad, bar, 1);
        Tune(Part.Lead, score.Hook, bar, 1);
        // A crash marks bars 0, 8, 16 and so on of the hook.
        if (bar.Index % (2 * PhraseBars) == 0)
            Hit(Part.Crash, bar, 0, 1);
        if (bar.Earlier >= PhraseBars)
            Arpeggio(bar);
        // A quiet copy of the tune, an octave up, thickens a hook that goes on.
        if (bar.Earlier >= 2 * PhraseBars)
            Tune(Part.Second, score.Hook, bar, 0.45f, Key.Octave);
    }

    /// <summary>The drums drop out and the lead sings long notes of the chords, until a snare roll brings the band back.</summary>
    private void Break(FormBar bar)
    {
        int chord = ChordOf(bar);
        Chord(Part.Pad, bar, 1.2f);
        Chord(Part.Keys, bar, 1);
        Arpeggio(bar);
        if (bar.Index == 0)
            Hit(Part.Crash, bar, 0, 0.7f);

        // The chord's third, wrapped into the first octave of the scale: chord 4 gives degree 6,
        // and chord 6 gives degree 1 instead of 8.
        int top = (chord + 1) % Key.DegreesPerOctave + 1;
        notes.Add(new PlayedNote(Part.Lead, bar.FirstStep, HalfBar, harmony.Melody(top), 1));
        if (bar.EndsSection)
        {
            // With sixteen steps to the bar, the roll hits steps 8, 10, 12, 13, 14 and 15, rising
            // from 0.4 to 0.89.
            for (int step = HalfBar; step < Bar; step += step < LastBeat ? 2 : 1)
                Hit(Part.Snare, bar, step, 0.4f + 0.07f * (step - HalfBar));
            return;
        }

        // The long note is answered by the opening of the hook, bent onto the notes of this chord.
        foreach (var note in score.Hook.Bar(bar.Index % 2 * 2).Where(note => note.Step < HalfBar))
        {
            int pitch = harmony.Melody(Harmony.NearestChordDegree(chord, note.Degree));
            // Notes are cut at the half bar, so that the answer ends with its bar once moved half
            // a bar later: a note of 4 steps at step 6 keeps 2.
            int steps = Math.Min(note.Steps, HalfBar - note.Step);
            notes.Add(new PlayedNote(Part.Lead, bar.FirstStep + HalfBar + note.Step, steps, pitch, 0.9f));
        }
    }

    private void LastChord(FormBar bar)
    {
        Hit(Part.Kick, bar, 0, 1);
        Hit(Part.Crash, bar, 0, 1);
        Chord(Part.Keys, bar, 1);
        Chord(Part.Pad, bar, 1);
        // Bass and lead let go a beat before the chords, which ring for the whole bar.
        notes.Add(new PlayedNote(Part.Bass, bar.FirstStep, LastBeat, harmony.Bass(1, 1), 1));
        notes.Add(new PlayedNote(Part.Lead, bar.FirstStep, LastBeat, harmony.Melody(1), 1));
    }

    private void Groove(FormBar bar, float level)
    {
        Drum(Part.Kick, score.Kick, bar);
        Drum(Part.Snare, score.Snare, bar, level);
        Drum(Part.Hat, score.Hat, bar, level);
        // Bass degrees count from the root of the bar's chord, so one bassline follows the
        // harmony.
        Add(Part.Bass, score.Bassline, bar, level, degree => [harmony.Bass(ChordOf(bar), degree)]);
    }

    /// <summary>The chords leave out any note that would rub a semitone below a long note of the tune.</summary>
    private void MakeRoomForTune(FormBar bar)
    {
        // Pitches are compared without their octave, and over the whole bar: a long C in the tune
        // removes every B from the bar's keys and pads.
        var rubbing = notes
            .Where(note => note.Step >= bar.FirstStep && note.Part is Part.Lead or Part.Second && note.Steps >= Pattern.StepsPerBeat)
            .Select(note => (note.Pitch - 1) % Key.Octave)
            .ToHashSet();
        notes.RemoveAll(note =>
            note.Step >= bar.FirstStep && note.Part is Part.Keys or Part.Pad && rubbing.Contains(note.Pitch % Key.Octave));
    }

    /// <summary>The band lets go of the last beat but for a snare fill, so that the fill is heard and the next section lands harder.</summary>
    private void Fill(FormBar bar)
    {
        // Clearing comes before the new hits, or they would be removed too. Tune, keys and pad
        // play on, and notes begun before the last beat keep their length.
        notes.RemoveAll(note => note.Step >= bar.FirstStep + LastBeat
            && note.Part is Part.Kick or Part.Bass or Part.Snare or Part.Hat or Part.Open or Part.Perc or Part.Arpeggio);
        Hit(Part.Snare, bar, LastBeat, 0.9f);
        Hit(Part.Snare, bar, LastBeat + 2, 0.8f);
        Hit(Part.Snare, bar, LastBeat + 3, 0.6f);
    }

    /// <summary>
    /// The pattern supplies only the rhythm; its degrees are ignored and each of its notes sounds
    /// the whole chord.
    /// </summary>
    private void Comp(FormBar bar, float level) => Add(Part.Keys, score.Comp, bar, level, _ => harmony.Chord(ChordOf(bar)));

    private void Arpeggio(FormBar bar) => Add(Part.Arpeggio, score.Arpeggio, bar, 1, degree => [harmony.Arpeggio(ChordOf(bar), degree)]);

    /// <summary>
    /// Tune degrees count from the key's tonic and not from the chord; shift is in semitones.
    /// </summary>
    private void Tune(Part part, Pattern tune, FormBar bar, float level, int shift = 0) =>
        Add(part, tune, bar, level, degree => [harmony.Melody(degree) + shift]);

    private void Drum(Part part, Pattern pattern, FormBar bar, float level = 1) => Add(part, pattern, bar, level, _ => [0]);

    private void Hit(Part part, FormBar bar, int step, float level) => notes.Add(new PlayedNote(part, bar.FirstStep + step, 1, 0, level));

    private void Chord(Part part, FormBar bar, float level) =>
        notes.AddRange(harmony.Chord(ChordOf(bar)).Select(pitch => new PlayedNote(part, bar.FirstStep, Bar, pitch, level)));

    /// <summary>
    /// Each pattern note becomes one played note per pitch. Its own velocity is multiplied by the
    /// section's level, so accents survive in quieter sections.
    /// </summary>
    private void Add(Part part, Pattern pattern, FormBar bar, float level, Func<int, IEnumerable<int>> pitchesOf) =>
        notes.AddRange(
            from note in pattern.Bar(bar.Index)
            from pitch in pitchesOf(note.Degree)
            select new PlayedNote(part, bar.FirstStep + note.Step, note.Steps, pitch, note.Velocity * level, note.Strokes));

    /// <summary>
    /// The chord as a scale degree, 1 being the tonic. A break counts back from its last bar: with
    /// a bridge of four chords, a break of two bars takes the third and the fourth.
    /// </summary>
    private int ChordOf(FormBar bar)
    {
        if (bar.EndsSong)
            return 1;

        // A short break takes the end of the bridge, which is the part that leads back into the song.
        return bar.Section == SectionKind.Break
            ? score.Bridge[^(1 + (bar.SectionLength - 1 - bar.Index) % score.Bridge.Count)]
            : score.Chords[bar.Index % score.Chords.Count];
    }
}

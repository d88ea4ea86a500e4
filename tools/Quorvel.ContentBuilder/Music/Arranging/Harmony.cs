/*
 * Maps scale degrees to semitone pitches for melody, bass, arpeggio and chords. Melody counts from
 * the tonic; the others count from a chord's root, found by Root and Interval. It keeps no memory
 * of earlier chords: smooth changes come from pulling each one towards the same centre.
 */
using Quorvel.ContentBuilder.Music.Scores;

namespace Quorvel.ContentBuilder.Music.Arranging;

/// <summary>Turns a score's degrees into pitches, each part in its own register.</summary>
internal sealed class Harmony(Key key, Voicing voicing)
{
    private const int LowestBassNote = 28;
    private const int LowestBassRoot = 31;
    private const int LowestChordRoot = 45;
    private const int ChordCentre = 62;
    private const int LowestMelodyTonic = 62;
    private const int LowestArpeggioRoot = 67;

    /// <summary>
    /// Tries the degree itself, then one up, then one down. Over chord 1, degree 4 becomes 5, while
    /// 6 falls to 5 because 7 is no chord note. The added octaves keep the remainder from going
    /// negative for low degrees.
    /// </summary>
    public static int NearestChordDegree(int chord, int degree) => new[] { degree, degree + 1, degree - 1 }
        .First(near => (near - chord + 3 * Key.DegreesPerOctave) % Key.DegreesPerOctave is 0 or 2 or 4);

    public int Melody(int degree) => Key.Fold(key.Tonic, LowestMelodyTonic) + key.Semitones(degree);

    public int Bass(int chord, int degree)
    {
        int pitch = Root(chord, LowestBassRoot) + Interval(chord, degree);
        return pitch < LowestBassNote ? pitch + Key.Octave : pitch;
    }

    public int Arpeggio(int chord, int degree) => Root(chord, LowestArpeggioRoot) + Interval(chord, degree);

    /// <summary>The root, and above it the inversion nearest to one centre, so that the voices move little from chord to chord.</summary>
    public IEnumerable<int> Chord(int chord)
    {
        // Where the second lies only a semitone above the root, ninths fall back to a seventh
        // chord.
        bool hasSweetNinth = Interval(chord, 2) == 2;
        int[] degrees = voicing switch
        {
            Voicing.Triads => [1, 3, 5],
            Voicing.Ninths when hasSweetNinth => [3, 5, 7, 9],
            _ => [1, 3, 5, 7],
        };

        var inversions = Enumerable.Range(ChordCentre - Key.Octave, Key.Octave)
            .Select(lowest => degrees.Select(degree => Key.Fold(Bass(chord, degree), lowest)).Order().ToArray());
        // False sorts before true, so a voicing with neighbouring semitones wins only if all have
        // them.
        var upper = inversions.OrderBy(HasSemitone).ThenBy(pitches => Math.Abs(pitches.Average() - ChordCentre)).First();
        // The root gives way downwards for low voicings: with a lowest voice of 55 its limit drops
        // from 45 to 41.
        return upper.Prepend(Root(chord, Math.Min(LowestChordRoot, upper[0] - Key.Octave - 2)));
    }

    private static bool HasSemitone(int[] pitches) => pitches.Any(pitch => pitches.Contains(pitch + 1));

    private int Root(int chord, int lowest) => Key.Fold(key.Tonic + key.Semitones(chord), lowest);

    private int Interval(int chord, int degree) => key.Semitones(chord + degree - 1) - key.Semitones(chord);
}

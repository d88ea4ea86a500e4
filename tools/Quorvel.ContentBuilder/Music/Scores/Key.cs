namespace Quorvel.ContentBuilder.Music.Scores;

/// <summary>A tonic and a scale. Scores write pitches as degrees of it, 1 being the tonic and 8 its octave.</summary>
public sealed record Key(int Tonic, IReadOnlyList<int> Scale)
{
    public const int Octave = 12;
    public const int DegreesPerOctave = 7;

    private static readonly IReadOnlyDictionary<string, int> PitchClasses = new Dictionary<string, int>
    {
        ["C"] = 0,
        ["C#"] = 1,
        ["D"] = 2,
        ["Eb"] = 3,
        ["E"] = 4,
        ["F"] = 5,
        ["F#"] = 6,
        ["G"] = 7,
        ["Ab"] = 8,
        ["A"] = 9,
        ["Bb"] = 10,
        ["B"] = 11,
    };

    private static readonly IReadOnlyDictionary<string, int[]> Scales = new Dictionary<string, int[]>
    {
        ["major"] = [0, 2, 4, 5, 7, 9, 11],
        ["mixolydian"] = [0, 2, 4, 5, 7, 9, 10],
        ["dorian"] = [0, 2, 3, 5, 7, 9, 10],
        ["minor"] = [0, 2, 3, 5, 7, 8, 10],
        ["harmonic"] = [0, 2, 3, 5, 7, 8, 11],
        ["phrygian"] = [0, 1, 3, 5, 7, 8, 10],
    };

    public static Key Read(ScoreLine line) => line.Words is [var tonic, var scale]
        ? new Key(line.Choice(tonic, PitchClasses), line.Choice(scale, Scales))
        : throw line.Error("a key is a tonic and a scale, such as \"A minor\"");

    /// <summary>Reads a name such as "C4" or "Eb5" as a pitch in semitones, middle C being 60.</summary>
    public static int Pitch(ScoreLine line, string name) =>
        line.Choice(name[..^1], PitchClasses) + Octave * (1 + (int)line.Number(name[^1..], 0, 9));

    /// <summary>Moves a pitch by octaves into the octave that begins at the lowest pitch.</summary>
    public static int Fold(int pitch, int lowest) => lowest + ((pitch - lowest) % Octave + Octave) % Octave;

    /// <summary>How far a degree lies above the tonic. Degree 0 is the seventh below it.</summary>
    public int Semitones(int degree)
    {
        int octaves = (int)Math.Floor((degree - 1) / (double)DegreesPerOctave);
        return octaves * Octave + Scale[degree - 1 - octaves * DegreesPerOctave];
    }
}

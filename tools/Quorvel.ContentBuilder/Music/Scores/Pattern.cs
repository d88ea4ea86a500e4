namespace Quorvel.ContentBuilder.Music.Scores;

/// <summary>
/// Some bars of one part, written with a character per sixteenth: a digit is a degree of the scale (followed by , or ' for the octave
/// below or above), X x o are loud, normal and soft strokes, r is a roll, - holds the note before it and . rests. | parts the bars.
/// </summary>
public sealed class Pattern
{
    public const int StepsPerBar = 16;
    public const int StepsPerBeat = 4;

    private const float Normal = 0.85f;
    private const float Soft = 0.4f;

    private readonly List<List<PatternNote>> bars = [];

    // The bar whose last note is still sounding.
    private List<PatternNote>? sounding;

    public Pattern(ScoreLine line)
    {
        foreach (string bar in line.Text.Split('|'))
            ReadBar(bar.Replace(" ", ""), line);
    }

    public int Length => bars.Count;

    /// <summary>The notes of a bar. The pattern repeats without end.</summary>
    public IReadOnlyList<PatternNote> Bar(int index) => bars[index % bars.Count];

    private void ReadBar(string text, ScoreLine line)
    {
        var bar = new List<PatternNote>();
        bars.Add(bar);
        int step = 0;
        foreach (char sign in text)
        {
            if (sign is ',' or '\'' && bar.Count > 0)
            {
                bar[^1] = bar[^1] with { Degree = bar[^1].Degree + (sign == ',' ? -Key.DegreesPerOctave : Key.DegreesPerOctave) };
                continue;
            }

            if (sign == '.')
            {
                sounding = null;
            }
            else if (sign == '-' && sounding != null)
            {
                sounding[^1] = sounding[^1] with { Steps = sounding[^1].Steps + 1 };
            }
            else
            {
                bar.Add(NoteOf(sign, step) ?? throw line.Error($"{line.Name}: unexpected \"{sign}\" in bar {bars.Count}"));
                sounding = bar;
            }

            step++;
        }

        if (step != StepsPerBar)
            throw line.Error($"{line.Name}: bar {bars.Count} has {step} sixteenths");
    }

    private static PatternNote? NoteOf(char sign, int step) => sign switch
    {
        >= '1' and <= '9' => new PatternNote(step, 1, sign - '0', step % StepsPerBeat == 0 ? 1 : 0.92f),
        'X' => new PatternNote(step, 1, 1, 1),
        'x' => new PatternNote(step, 1, 1, Normal),
        'o' => new PatternNote(step, 1, 1, Soft),
        'r' => new PatternNote(step, 1, 1, Normal, Strokes: 2),
        _ => null,
    };
}

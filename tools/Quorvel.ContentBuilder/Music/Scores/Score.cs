namespace Quorvel.ContentBuilder.Music.Scores;

/// <summary>The music of one song, as its composer wrote it.</summary>
public sealed class Score(ScoreSheet sheet)
{
    /// <summary>Time after the last bar for the echoes to die away.</summary>
    private const double TailSeconds = 1.5;

    public ScoreSheet Sheet => sheet;

    public int Tempo { get; } = (int)sheet["tempo"].Number(60, 200);

    /// <summary>The share of an eighth that its first sixteenth takes: 0.5 is straight, 0.67 a full shuffle.</summary>
    public double Swing { get; } = sheet["swing"].Number(50, 70) / 100;

    public Key Key { get; } = Key.Read(sheet["key"]);

    public Voicing Voicing { get; } = sheet["voicing"].Choice<Voicing>(sheet["voicing"].Text);

    public IReadOnlyList<FormBar> Bars { get; } = FormBar.ReadForm(sheet["form"]);

    /// <summary>The degrees of the chords' roots, one for each bar.</summary>
    public IReadOnlyList<int> Chords { get; } = ReadChords(sheet["chords"]);

    /// <summary>The chords of the break.</summary>
    public IReadOnlyList<int> Bridge { get; } = ReadChords(sheet["bridge"]);

    public Pattern Hook { get; } = new(sheet["hook"]);

    /// <summary>The tune of the verses. A song without one is a beat: its verses are left open to rap over.</summary>
    public Pattern? Verse { get; } = sheet.Find("verse") is { } line ? new Pattern(line) : null;

    /// <summary>Its degrees count from the root of each chord, as do the arpeggio's.</summary>
    public Pattern Bassline { get; } = new(sheet["bassline"]);

    public Pattern Arpeggio { get; } = new(sheet["arpeggio"]);

    /// <summary>The rhythm in which the keys play the chords.</summary>
    public Pattern Comp { get; } = new(sheet["comp"]);

    public Pattern Kick { get; } = new(sheet["kick"]);

    public Pattern Snare { get; } = new(sheet["snare"]);

    public Pattern Hat { get; } = new(sheet["hat"]);

    public Pattern OpenHat { get; } = new(sheet["open"]);

    public Pattern Percussion { get; } = new(sheet["perc"]);

    public double SecondsPerStep => 60.0 / Tempo / Pattern.StepsPerBeat;

    public double Seconds => Bars.Count * Pattern.StepsPerBar * SecondsPerStep + TailSeconds;

    /// <summary>When a sixteenth of the song is played, swing included.</summary>
    public double TimeOf(int step) => (step % 2 == 0 ? step : step - 1 + 2 * Swing) * SecondsPerStep;

    private static int[] ReadChords(ScoreLine line) =>
        line.Words.Length > 0 ? [.. line.Words.Select(word => (int)line.Number(word, 1, 7))] : throw line.Error($"{line.Name} is empty");
}

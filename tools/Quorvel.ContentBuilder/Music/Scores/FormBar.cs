namespace Quorvel.ContentBuilder.Music.Scores;

/// <summary>A bar, and its place in the song's form.</summary>
/// <param name="Number">From the start of the song, from 0.</param>
/// <param name="Index">From the start of its section, from 0.</param>
/// <param name="Earlier">How many bars of this kind of section the song has already had.</param>
/// <param name="Next">The section that follows this bar's.</param>
public sealed record FormBar(int Number, SectionKind Section, int Index, int SectionLength, int Earlier, SectionKind? Next)
{
    public int FirstStep => Number * Pattern.StepsPerBar;

    public bool EndsSection => Index == SectionLength - 1;

    public bool EndsSong => EndsSection && Next == null;

    public bool IsInSecondHalf => Index >= SectionLength / 2;

    /// <summary>Reads a form such as "intro 2 verse 8 hook 8".</summary>
    public static IReadOnlyList<FormBar> ReadForm(ScoreLine line)
    {
        var sections = line.Pairs()
            .Select(pair => (Kind: line.Choice<SectionKind>(pair.Name), Bars: (int)line.Number(pair.Value, 1, 32)))
            .ToList();
        var bars = new List<FormBar>();
        foreach (var (place, (kind, length)) in sections.Index())
        {
            SectionKind? next = place + 1 < sections.Count ? sections[place + 1].Kind : null;
            for (int index = 0; index < length; index++)
                bars.Add(new FormBar(bars.Count, kind, index, length, bars.Count(bar => bar.Section == kind), next));
        }

        return bars.Count > 0 ? bars : throw line.Error("the form has no sections");
    }
}

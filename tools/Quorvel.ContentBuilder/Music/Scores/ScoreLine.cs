/*
 * Splits a score file into named lines and turns their text into checked values. ReadAll yields
 * the lines with numbers that start at 1, ScoreSheet gathers them by name, and Score and Pattern
 * then read the values. A value that fails its check ends in Error, whose exception carries the
 * file and line it came from.
 */
using System.Globalization;
using Quorvel.ContentBuilder.Pipeline;

namespace Quorvel.ContentBuilder.Music.Scores;

/// <summary>One line of a score: a name, then its value.</summary>
public sealed record ScoreLine(string File, int Line, string Name, string Text)
{
    public string[] Words => Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Every line of a file that is neither empty nor a comment.</summary>
    public static IEnumerable<ScoreLine> ReadAll(string file) =>
        from line in System.IO.File.ReadLines(file).Index()
        let parts = line.Item.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        where parts.Length > 0 && !parts[0].StartsWith('#')
        select new ScoreLine(file, line.Index + 1, parts[0], parts.ElementAtOrDefault(1) ?? "");

    public ContentException Error(string message) => new(File, Line, message);

    public float Number(float least, float most) => Number(Text, least, most);

    /// <summary>
    /// Both bounds are allowed, so a tempo of 60 passes for 60 to 200 and 59 throws. NaN fails the
    /// comparisons and is refused too.
    /// </summary>
    public float Number(string word, float least, float most) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out float number) && number >= least && number <= most
            ? number
            : throw Error(FormattableString.Invariant($"{Name}: \"{word}\" is not a number from {least} to {most}"));

    /// <summary>
    /// The words are the members' names in lower case and must match exactly: "sevenths" gives
    /// Voicing.Sevenths, while "Sevenths" throws.
    /// </summary>
    public T Choice<T>(string word)
        where T : struct, Enum => Choice(word, Enum.GetValues<T>().ToDictionary(value => value.ToString().ToLowerInvariant()));

    public T Choice<T>(string word, IReadOnlyDictionary<string, T> choices) =>
        choices.TryGetValue(word, out var choice)
            ? choice
            : throw Error($"{Name}: \"{word}\" is not one of {string.Join(", ", choices.Keys.Order(StringComparer.Ordinal))}");

    /// <summary>Reads the value as "name value name value ...".</summary>
    public IEnumerable<(string Name, string Value)> Pairs() =>
        Words.Chunk(2).Select(pair => pair.Length == 2 ? (pair[0], pair[1]) : throw Error($"{Name}: \"{pair[0]}\" has no value"));
}

/*
 * Holds the words of one statement and a position that moves forward as readers consume them.
 * Word, Number and a successful Takes advance it, while First, AtEnd and NumberIsNext only look.
 * Readers therefore have to ask in the order in which the words are written.
 */
using System.Globalization;
using Quorvel.ContentBuilder.Pipeline;

namespace Quorvel.ContentBuilder.Skeletons;

/// <summary>One statement of a rig file, read word by word. Every complaint about it names its file and line.</summary>
internal sealed class RigLine(string file, int number, string[] words)
{
    private int position;

    public string First => words[0];

    public bool AtEnd => position == words.Length;

    public bool NumberIsNext => !AtEnd && float.TryParse(words[position], CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// Everything after a "#" is dropped, so colours must be written without one. Blank lines are
    /// skipped but still counted.
    /// </summary>
    public static IEnumerable<RigLine> ReadAll(string file) =>
        from line in File.ReadLines(file).Index()
        let words = line.Item.Split('#')[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
        where words.Length > 0
        select new RigLine(file, line.Index + 1, words);

    public string Word() => AtEnd ? throw Error("the line ends too soon") : words[position++];

    /// <summary>Passes over the next word if it is this one.</summary>
    public bool Takes(string word)
    {
        bool matches = !AtEnd && words[position] == word;
        position += matches ? 1 : 0;
        return matches;
    }

    public float Number() => Number(Word());

    /// <summary>
    /// The invariant culture makes "1.5" read the same under any regional settings.
    /// </summary>
    public float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float value) ? value : throw Error($"'{text}' is not a number");

    /// <summary>
    /// TryParse also accepts numbers, so IsDefined is needed to refuse one such as 99 for a
    /// Property.
    /// </summary>
    public T Choice<T>(string text)
        where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase: true, out T choice) && Enum.IsDefined(choice)
            ? choice
            : throw Error($"'{text}' is not one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");

    public ContentException Error(string message) => new(file, number, message);
}

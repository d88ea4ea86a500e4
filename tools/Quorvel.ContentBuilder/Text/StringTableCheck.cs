/*
 * Gathers the faults of the merged string table: the repeated texts that the table noted while it
 * was loading, then, key by key, the missing languages and the texts whose numbered places differ
 * from the English. The English row is the yardstick, so a key without one gives a single problem
 * and its other languages are not compared.
 */
using System.Text.RegularExpressions;
using Quorvel.ContentBuilder.Pipeline;

namespace Quorvel.ContentBuilder.Text;

/// <summary>Every key has one text in each of the ten languages, and all its texts take the same arguments.</summary>
internal sealed partial class StringTableCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Check(BuiltContent content)
    {
        var table = new StringTable(content.Paths);
        return table.Repeats.Concat(table.Keys.SelectMany(key => Check(table, key)));
    }

    private static IEnumerable<ContentProblem> Check(StringTable table, string key)
    {
        if (table.Source(key, "English") is not { } english)
        {
            yield return new ContentProblem("content/text", 0, $"{key} has no English text");
            yield break;
        }

        foreach (string language in StringTable.Languages)
        {
            var row = table.Source(key, language);
            if (row == null)
                yield return english.Problem($"{key} has no {language} text");
            else if (!Places(row[language]).SetEquals(Places(english["English"])))
                yield return row.Problem($"the {language} text of {key} has other format places than the English");
        }
    }

    /// <summary>
    /// Sets ignore order, repeats and format suffixes: "{0:N0} of {1}" and "{1}: {0}" both give 0
    /// and 1, so a translation may reorder its arguments.
    /// </summary>
    private static HashSet<string> Places(string text) => [.. FormatPlace().Matches(text).Select(match => match.Groups[1].Value)];

    [GeneratedRegex(@"\{(\d+)[^}]*\}")]
    private static partial Regex FormatPlace();
}

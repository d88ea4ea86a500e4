using System.Globalization;

namespace Quorvel.Engine.Text;

/// <summary>Where a line of text may end.</summary>
public static class LineBreaks
{
    private const char ZeroWidthSpace = '\u200B';
    private const string NeverFirst = "、。，．！？：；）」』】〉》・ー…～ぁぃぅぇぉっゃゅょァィゥェォッャュョ々,.!?:;)%";
    private const string NeverLast = "（「『【〈《(";

    // A dash set between words belongs to the word before it, as in "Drazz — the fee".
    private const string Dashes = "—–";

    // Thai writes no spaces between words. A text may mark its word boundaries with zero-width spaces; in one that does not,
    // these letters at least tell where a syllable begins or ends.
    private const string ThaiSyllableStarts = "เแโใไ";
    private const string ThaiSyllableEnds = "ะำๆ";

    /// <param name="anywhere">The last resort for a word wider than its box: between any two whole characters.</param>
    public static bool AllowedBefore(string text, int index, bool anywhere = false)
    {
        char before = text[index - 1], after = text[index];
        if (after == ' ' || char.IsLowSurrogate(after) || char.GetUnicodeCategory(after) == UnicodeCategory.NonSpacingMark)
            return false;
        if (before == ' ' && Dashes.Contains(after))
            return false;
        if (anywhere || before is ' ' or ZeroWidthSpace || (before == '-' && char.IsLetter(after)))
            return true;
        if (NeverFirst.Contains(after) || NeverLast.Contains(before))
            return false;
        return IsIdeographic(before) || IsIdeographic(after) || (GuessesThaiSyllables(text) && (ThaiSyllableStarts.Contains(after) || ThaiSyllableEnds.Contains(before)));
    }

    private static bool GuessesThaiSyllables(string text) => !text.Contains(ZeroWidthSpace);

    private static bool IsIdeographic(char c) => c is (>= '\u3000' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF65');
}

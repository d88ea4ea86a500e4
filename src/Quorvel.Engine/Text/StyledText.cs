/*
 * Parses colour markup in one pass: tags move a stack of open colours, and what is not a tag, save
 * carriage returns, is copied along with the colour on top. Plain and Colors get their entries
 * together, one per UTF-16 unit, so an index into one serves the other.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Quorvel.Engine.Text;

/// <summary>A text without its markup, and the colour that the markup gave each character.</summary>
public sealed record StyledText(string Plain, IReadOnlyList<SKColor?> Colors)
{
    private const string ColorEnd = "[-]";
    private const int ColorTagLength = 8;

    /// <summary>"[RRGGBB]" opens a colour and "[-]" closes the last one opened. Any other bracket is just a bracket.</summary>
    public static StyledText Parse(string text, bool hasMarkup = true)
    {
        var plain = new StringBuilder();
        var colors = new List<SKColor?>();
        var open = new Stack<SKColor>();
        for (int i = 0; i < text.Length; i++)
        {
            var rest = text.AsSpan(i);
            if (hasMarkup && rest.StartsWith(ColorEnd))
            {
                // TryPop lets a closing tag with nothing open pass; the tag is still removed.
                open.TryPop(out _);
                // One less than the tag, since the loop's own i++ takes the last character.
                i += ColorEnd.Length - 1;
            }
            else if (hasMarkup && ColorTag(rest) is { } color)
            {
                open.Push(color);
                i += ColorTagLength - 1;
            }
            else if (text[i] != '\r')
            {
                plain.Append(text[i]);
                colors.Add(open.TryPeek(out var current) ? current : null);
            }
        }

        return new StyledText(plain.ToString(), colors);
    }

    /// <summary>
    /// "[FF8000]" gives 0xFFFF8000: the digits as they stand, with full opacity on top.
    /// </summary>
    private static SKColor? ColorTag(ReadOnlySpan<char> text) =>
        text.Length >= ColorTagLength && text[0] == '[' && text[ColorTagLength - 1] == ']'
        && uint.TryParse(text[1..(ColorTagLength - 1)], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgb)
            ? new SKColor(0xFF000000 | rgb)
            : (SKColor?)null;
}

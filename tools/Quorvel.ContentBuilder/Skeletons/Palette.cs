using System.Text.RegularExpressions;
using Quorvel.ContentBuilder.Art;
using SkiaSharp;

namespace Quorvel.ContentBuilder.Skeletons;

/// <summary>The colours that a drawing calls $name, with the tones $name.dark and $name.light.</summary>
internal sealed partial class Palette(IReadOnlyDictionary<string, SKColor> colours)
{
    private const float Lightening = 0.45f;

    public static Palette Standard => new(new Dictionary<string, SKColor> { ["ink"] = new(0x0B, 0x06, 0x20) });

    /// <summary>This palette with the "name=RRGGBB" pairs that make up the rest of the line.</summary>
    public Palette With(RigLine line)
    {
        var changed = new Dictionary<string, SKColor>(colours);
        while (!line.AtEnd)
        {
            string pair = line.Word();
            if (pair.Split('=') is not [var name, var value] || !SKColor.TryParse(value, out var colour))
                throw line.Error($"'{pair}' is not name=RRGGBB");
            changed[name] = colour;
        }

        return new Palette(changed);
    }

    /// <exception cref="KeyNotFoundException">The drawing names a colour that the palette lacks.</exception>
    public string Paint(string svg) => Reference().Replace(svg, match =>
    {
        if (!colours.TryGetValue(match.Groups[1].Value, out var colour))
            throw new KeyNotFoundException($"the palette has no {match.Value}");
        return match.Groups[2].Value switch
        {
            "dark" => Sticker.ShadowOf(colour),
            "light" => $"#{Lighten(colour.Red):X2}{Lighten(colour.Green):X2}{Lighten(colour.Blue):X2}",
            _ => $"#{colour.Red:X2}{colour.Green:X2}{colour.Blue:X2}",
        };
    });

    private static byte Lighten(byte level) => (byte)float.Lerp(level, byte.MaxValue, Lightening);

    [GeneratedRegex(@"\$([A-Za-z]\w*)(?:\.(dark|light))?")]
    private static partial Regex Reference();
}

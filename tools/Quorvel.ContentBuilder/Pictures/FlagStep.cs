/*
 * Builds one bundle with a picture for each two-letter country code. Plan looks for a system font
 * with flag emoji and hands it to a single job, which calls Flags. Flags first takes every flag
 * the font can draw, then fills the gaps among the NationalCode names with drawn badges. Both
 * kinds are 96 by 72, so the game can use either in the same place.
 */
using System.Xml.Linq;
using Quorvel.ContentBuilder.Art;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Contracts.Backend;
using Quorvel.Engine.Bundles;
using Quorvel.Engine.Graphics;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quorvel.ContentBuilder.Pictures;

/// <summary>A flag for each country code: the system's emoji where it has one, otherwise a badge with the two letters.</summary>
public sealed class FlagStep : IBuildStep
{
    /// <summary>
    /// The prefix Atlas_ also puts these pictures under PictureCheck's search for namesakes, so no
    /// other atlas may hold a picture named like a country code.
    /// </summary>
    public const string Bundle = "Atlas_QV_NationalFlasg";

    private const int RegionalIndicatorA = 0x1F1E6;
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>No country has this code, so whatever a font shows for it is its picture of an unknown flag.</summary>
    private const string Nowhere = "ZZ";

    private const float EmojiSize = 76;
    private static readonly SKRect Area = SKRect.Create(96, 72);

    public IReadOnlyList<string> CodeFolders => ["tools/Quorvel.ContentBuilder/Pictures", "tools/Quorvel.ContentBuilder/Art"];

    public IEnumerable<BuildJob> Plan(ContentPaths paths)
    {
        var artwork = new Artwork(paths);
        // The tag und-Zsye asks for a font in emoji style. The result is null when no installed
        // font has the character, and then every flag becomes a badge.
        var emoji = SKFontManager.Default.MatchCharacter(null, ["und-Zsye"], RegionalIndicatorA);

        // The font is in the job's name so that installing one replaces the cached badges.
        return [new BuildJob(Bundle, $"Flags from {emoji?.FamilyName}", artwork.Files, () => Flags(emoji, artwork))];
    }

    public static IEnumerable<PackedAsset> Flags(SKTypeface? emoji, Artwork artwork)
    {
        var flags = emoji == null ? [] : EmojiFlags(emoji);
        // Only names of two letters count as countries. Flags from the font stay even for codes
        // that the enum lacks, since EmojiFlags tries every pair of letters.
        foreach (string code in Enum.GetNames<NationalCode>().Where(code => code.Length == 2 && !flags.ContainsKey(code)))
            flags[code] = SvgRaster.ToSprite(artwork.Expand(Badge(code)));
        return flags.Select(flag => new PackedAsset(flag.Key, AssetKind.Image, flag.Value));
    }

    private static Dictionary<string, byte[]> EmojiFlags(SKTypeface emoji)
    {
        using var font = new SKFont(emoji, EmojiSize);
        using var shaper = new SKShaper(emoji);
        // Shaping applies the font's ligatures, which turn two indicators into one flag. Despite
        // its name, Codepoints holds glyph numbers once the text is shaped.
        uint[] Glyphs(string code) => shaper.Shape(Indicator(code[0]) + Indicator(code[1]), font).Codepoints;

        uint unknown = Glyphs(Nowhere)[0];
        var flags = new Dictionary<string, byte[]>();
        // Pairs the alphabet with itself, which gives 26 * 26 = 676 codes from AA to ZZ.
        foreach (string code in Alphabet.SelectMany(_ => Alphabet, (first, second) => $"{first}{second}"))
        {
            // A real flag is exactly one glyph. Two glyphs mean that the font did not join the
            // pair, 0 is the glyph for a missing character, and the unknown flag would show the
            // same picture for many codes.
            if (Glyphs(code) is [var glyph and > 0] && glyph != unknown)
                flags[code] = Draw(font, (ushort)glyph);
        }

        return flags;
    }

    /// <summary>
    /// The 26 indicators follow one another in Unicode, so K, ten after A, becomes U+1F1F0. Each
    /// one takes two chars in the string.
    /// </summary>
    private static string Indicator(char letter) => char.ConvertFromUtf32(RegionalIndicatorA + letter - 'A');

    private static byte[] Draw(SKFont font, ushort glyph)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Glyphs are placed by their origin on the baseline, so the bounds of the ink are needed
        // to centre what is really seen.
        font.MeasureText([glyph], out var ink, paint);
        using var blobs = new SKTextBlobBuilder();
        blobs.AddRun([glyph], font);
        using var blob = blobs.Build()!;
        using var recorder = new SKPictureRecorder();
        // If the ink runs from 4 to 80, its middle is 42 and the text is drawn at 48 - 42 = 6,
        // which puts the ink at 10 to 86.
        recorder.BeginRecording(Area).DrawText(blob, Area.MidX - ink.MidX, Area.MidY - ink.MidY, paint);
        using var picture = recorder.EndRecording();
        return Sprite.Pack(Area.Width, Area.Height, default, SvgRaster.Encode(picture, Area, density: 1.5f));
    }

    /// <summary>
    /// The view box has its origin in the middle, so the shapes are laid out around 0,0. The code
    /// goes into the XML unescaped, which works because enum names hold no markup characters.
    /// </summary>
    private static XElement Badge(string code) => XElement.Parse($"""
        <svg xmlns="http://www.w3.org/2000/svg" width="96" height="72" viewBox="-48 -36 96 72">
          <rect class="sticker" x="-43" y="-30" width="86" height="60" rx="12" fill="#6B3FD6" data-outline="4"/>
          <text class="sticker" font-size="34" data-outline="0" data-depth="0">{code}</text>
        </svg>
        """);
}

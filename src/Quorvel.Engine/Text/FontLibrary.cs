/*
 * Cuts text into runs that a single face can draw, and shapes them. Shape asks FaceFor for a face
 * per character, and FaceFor tries the font's families, then the built-in ones, then whatever the
 * system offers. Two caches keep the answers: facesByFamily owns the faces and is what Dispose
 * goes through, while facesByCharacter only points at them.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Quorvel.Engine.Text;

/// <summary>A game's typefaces, and the font that its labels use unless they have their own.</summary>
public sealed class FontLibrary : IDisposable
{
    private readonly Dictionary<string, Face?> facesByFamily = [];
    private readonly Dictionary<(Font, int), Face> facesByCharacter = [];

    public static FontLibrary OfThisGame => GameHost.Current.State<FontLibrary>();

    public Font Default { get; set; } = Font.BuiltIn;

    public void Dispose()
    {
        foreach (var face in facesByFamily.Values)
            face?.Dispose();
    }

    /// <summary>Shapes a stretch of text, changing face wherever the preferred one lacks a character.</summary>
    internal IEnumerable<ShapedWord> Shape(Font font, string text)
    {
        Face? face = null;
        int start = 0, index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            // A combining mark or a format character keeps the face of the character before it, so
            // that both reach the shaper in one run; only at the very start of the text does it
            // choose a face itself.
            var wanted = face != null && StaysWithItsBase(rune) ? face : FaceFor(font, rune.Value);
            if (face != null && wanted != face)
            {
                yield return face.Shape(text[start..index]);
                start = index;
            }

            face = wanted;
            index += rune.Utf16SequenceLength;
        }

        if (face != null)
            yield return face.Shape(text[start..]);
    }

    internal Face FaceFor(Font font, int codePoint)
    {
        if (!facesByCharacter.TryGetValue((font, codePoint), out var face))
        {
            // Select is lazy, so families past the first match are not looked up.
            facesByCharacter[(font, codePoint)] = face =
                font.Families.Concat(Font.BuiltIn.Families).Select(Installed).FirstOrDefault(candidate => candidate?.Has(codePoint) == true)
                ?? AnyFaceWith(codePoint);
        }

        return face;
    }

    private static bool StaysWithItsBase(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;

    private Face? Installed(string family)
    {
        if (!facesByFamily.TryGetValue(family, out var face))
        {
            // The system answers an unknown family with a substitute, which must not jump the queue.
            var typeface = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
            // Null is stored too, so a missing family costs one query.
            facesByFamily[family] = face = typeface?.FamilyName == family ? new Face(typeface) : null;
        }

        return face;
    }

    private Face AnyFaceWith(int codePoint)
    {
        // The default typeface may lack the character as well, which then comes out as glyph 0.
        var typeface = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint) ?? SKTypeface.Default;
        return facesByFamily.GetValueOrDefault(typeface.FamilyName) ?? (facesByFamily[typeface.FamilyName] = new Face(typeface));
    }
}

using SkiaSharp;

namespace Quorvel.Engine.Text;

/// <summary>Glyphs of one face, placed for a font size of 1.</summary>
internal sealed record ShapedWord(Face Face, ushort[] Glyphs, SKPoint[] Places, float Width);

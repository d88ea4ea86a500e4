using SkiaSharp;

namespace Quorvel.Engine.Text;

/// <param name="Color">From the markup; null for the label's own.</param>
/// <param name="IsAlphabetic">Simple letters can be fattened; dense scripts would clog.</param>
internal sealed record TextPiece(SKTextBlob Blob, SKColor? Color, bool IsAlphabetic);

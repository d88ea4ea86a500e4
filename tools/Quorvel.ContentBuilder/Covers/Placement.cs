namespace Quorvel.ContentBuilder.Covers;

/// <summary>One drawing of a cover, and where it goes on the cover's square of 400 units.</summary>
/// <param name="Colour">What the drawing's currentColor stands for.</param>
internal sealed record Placement(
    string File, float X, float Y, float Size, float Degrees = 0, string Colour = "#FFFFFF", bool IsSticker = false);

namespace Quorvel.Engine.Text;

/// <summary>Everything that decides where a label's glyphs go.</summary>
public readonly record struct TextRequest(string Text, bool HasMarkup, Font Font, float Size, int Width, int Height, TextAlign Align);

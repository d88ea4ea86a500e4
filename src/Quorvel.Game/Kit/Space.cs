namespace Quorvel.Game.Kit;

/// <summary>Distances on the canvas.</summary>
public static class Space
{
    public const int Tiny = 8;
    public const int Small = 16;
    public const int Medium = 24;
    public const int Large = 32;
    public const int Margin = 48;

    // The lines that the margin leaves for content, from the canvas's centre.
    public const int Left = -Right;
    public const int Right = Canvas.Width / 2 - Margin;
    public const int Top = Canvas.Height / 2 - Margin;
    public const int Bottom = -Top;
}

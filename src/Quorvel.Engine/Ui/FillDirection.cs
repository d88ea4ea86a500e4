namespace Quorvel.Engine.Ui;

/// <summary>The way a partly filled picture grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
}

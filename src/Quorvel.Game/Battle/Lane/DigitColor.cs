namespace Quorvel.Game.Battle.Lane;

/// <summary>The three sets of digit sprites.</summary>
public enum DigitColor
{
    Plain,
    Gold,
    White,
}

namespace Quorvel.Rules.Battle;

/// <summary>
/// The grades of a hit, from best to worst. The score chart has a row for each, in this order, and the game finds a grade's
/// points and range by its place.
/// </summary>
public enum ScoreRow
{
    Crazy,
    Perfect,
    Good,
    Bad,
    Miss,
}

namespace Quorvel.Game.Battle.Lane;

/// <summary>From best to worst, in the order of the score table's rows.</summary>
public enum Grade
{
    Crazy,
    Perfect,
    Good,
    Bad,
    Miss,
}

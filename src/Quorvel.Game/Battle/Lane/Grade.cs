using Quorvel.Rules.Battle;

namespace Quorvel.Game.Battle.Lane;

/// <summary>From best to worst, in the order of the score table's rows.</summary>
public enum Grade
{
    Crazy = ScoreRow.Crazy,
    Perfect = ScoreRow.Perfect,
    Good = ScoreRow.Good,
    Bad = ScoreRow.Bad,
    Miss = ScoreRow.Miss,
}

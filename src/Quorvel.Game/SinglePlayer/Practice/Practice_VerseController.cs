/*
 * Gives the shared judge line its long-slide threshold, asking the current PracticeScoring at each
 * read.
 */
using Quorvel.Game.Battle.Lane;

namespace Quorvel.Game.SinglePlayer.Practice;

/// <summary>The judge line of practice.</summary>
public sealed class Practice_VerseController() : JudgeLine(LaneRules.Practice)
{
    protected override float LongSlideThreshold => ((Practice_UIGame)Scene.Judge).Scoring.LeastAccuracyOfAHit;
}

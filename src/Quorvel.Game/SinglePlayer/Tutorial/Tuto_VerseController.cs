using Quorvel.Game.Battle.Lane;

namespace Quorvel.Game.SinglePlayer.Tutorial;

/// <summary>The tutorial's judge line.</summary>
public sealed class Tuto_VerseController() : JudgeLine(LaneRules.Tutorial)
{
    // The keys still arrive when the lane has been put away for the gift.
    protected override bool AcceptsInput => Scene.Driver.NotePool.Active;

    // Unlike a battle's or practice's, the tutorial's bands are fixed: the charts and the player's costumes do not move them.
    protected override float LongSlideThreshold => ScoreTable.BuiltIn.LeastHit();
}

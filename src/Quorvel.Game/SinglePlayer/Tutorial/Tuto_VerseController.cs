using Quorvel.Game.Battle.Lane;

namespace Quorvel.Game.SinglePlayer.Tutorial;

/// <summary>The tutorial's judge line.</summary>
public sealed class Tuto_VerseController() : JudgeLine(LaneRules.Tutorial)
{
    // The keys still arrive when the lane has been put away for the gift.
    protected override bool AcceptsInput => Scene.Driver.NotePool.Active;

    protected override float LongSlideThreshold => ScoreTable.BuiltIn[Grade.Bad].Range;
}

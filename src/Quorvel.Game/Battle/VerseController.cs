using Quorvel.Game.Battle.Lane;

namespace Quorvel.Game.Battle;

/// <summary>The battle's judge line.</summary>
public sealed class VerseController() : JudgeLine(LaneRules.Battle)
{
    protected override bool AcceptsInput => Screen is { isGameStart: true, isGameOver: false, playerData.isResult: false };

    protected override float LongSlideThreshold => Screen.badRange - Screen.Passive.judgeRangePercent;

    private UIGame Screen => (UIGame)Scene.Judge;
}

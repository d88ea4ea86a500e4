using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.Content;

namespace Quorvel.Game.Battle;

/// <summary>The battle's judge line.</summary>
public sealed class VerseController() : JudgeLine(LaneRules.Battle)
{
    private LaneNote? tempNote;

    protected override bool AcceptsInput => Screen is { isGameStart: true, isGameOver: false, playerData.isResult: false };

    protected override float LongSlideThreshold => Screen.Scores.LeastHit(Screen.Passive.judgeRangePercent);

    private UIGame Screen => (UIGame)Scene.Judge;

    /// <summary>Ends a drag that was begun on an earlier note than the one now in front.</summary>
    /// <remarks>Kept without a caller: the lane's input ends its drags itself; this ends one begun on an earlier note, for a lane driven from outside.</remarks>
    public void ReleaseDrag()
    {
        if (!trackedNotes.TryPeek(out var front))
            return;
        if (tempNote != null && tempNote != front)
            OnDragEnd();
        tempNote = front;
    }

    /// <summary>The lane's screen takes the downloaded art and the depth chart's rows, as every screen does.</summary>
    protected override void OnCreate()
    {
        ResourceBundle.Instance.LinkAssets(Node.Parent ?? Node);
        base.OnCreate();
    }
}

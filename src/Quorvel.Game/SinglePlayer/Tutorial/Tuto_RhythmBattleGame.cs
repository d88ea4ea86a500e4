using Quorvel.Game.Battle.Lane;

namespace Quorvel.Game.SinglePlayer.Tutorial;

/// <summary>Plays the tutorial's two songs. Neither has a result: the script stops each when it has served.</summary>
public sealed class Tuto_RhythmBattleGame() : LaneDriver(LaneRules.Tutorial)
{
    private Tuto_CallController call => (Tuto_CallController)Scene;

    protected override IEnumerator SetUpScreen()
    {
        if (!call.tutorial.isPracticeBeat)
            call.tutorial.tutorialBeatQueueCnt = Line.trackedNotes.Count;
        return call.uiGame.InitUIGame();
    }

    protected override IEnumerator BeforePlay() => call.uiGame.WaitTimer();

    /// <summary>The lessons count the notes of each kind, and each ends when the lane holds only the kinds still to come.</summary>
    protected override void OnSpawned(NoteKind kind)
    {
        var tutorial = call.tutorial;
        if (tutorial.isPracticeBeat)
            return;
        switch (kind)
        {
            case NoteKind.Slide: tutorial.beatDragNoteCnt++; break;
            case NoteKind.Long: tutorial.beatLongCnt++; break;
            case NoteKind.LongSlide: tutorial.beatDragLongCnt++; break;
            default: tutorial.beatNoteCnt++; break;
        }
    }
}

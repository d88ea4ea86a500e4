using Quorvel.Game.Battle;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Rules;

namespace Quorvel.Game.SinglePlayer.Tutorial;

/// <summary>The playing part of the script. It goes on whether the notes are hit or not, so nobody can get stuck in it.</summary>
public sealed partial class TutorialManager
{
    /// <summary>A lesson begins when its first note is this near the line.</summary>
    private const float ApproachDistance = 900;

    private const float SecondsBeforeAttack = 10;
    private const float SecondsToAnswer = 10;
    private const float PulseSwell = 1.2f;
    private const float PulseSeconds = 0.2f;
    private const float HandTowardsButton = 105;

    private static readonly Vector2 HandBesideButton = new(64, 16);

    private static void StartPulse(Node node) => node.TweenScale(PulseSwell, PulseSeconds).Looped();

    private static void StopPulse(Node node) => node.TweenScale(1, PulseSeconds);

    private IEnumerator PracticeBeatComplete()
    {
        var notes = call.verse.trackedNotes;
        foreach (var lesson in Lesson.All)
        {
            ResumeTutorial();
            yield return Wait.Until(() => !notes.TryPeek(out var next) || next.OffsetAt(call.rhythm.DelayedSampleTime) < ApproachDistance);
            PauseTutorial();
            StartTouchAni(lesson.Gesture);
            ShowLessonCard(lesson);
            yield return Dialogue.Answered();

            StopTouchAni();
            ResumeTutorial();
            // At most rather than exactly: two notes leaving in one frame must not keep the player in a lesson for good.
            yield return Wait.Until(() => notes.Count <= RemainingAfter(lesson));
            ShowLessonCard(null);

            // The last lesson is over as soon as its notes are: what comes next is the battle.
            isPracticeBeat |= lesson == Lesson.All[^1];
            PauseTutorial();
            yield return Dialogue.Answered();
        }
    }

    /// <summary>What the lane holds once a lesson's notes are gone: the notes of the kinds still to come.</summary>
    private int RemainingAfter(Lesson lesson) => lesson.Kind switch
    {
        NoteKind.Tap => tutorialBeatQueueCnt - beatNoteCnt,
        NoteKind.Slide => tutorialBeatQueueCnt - beatNoteCnt - beatDragNoteCnt,
        NoteKind.Long => tutorialBeatQueueCnt - beatNoteCnt - beatDragNoteCnt - beatLongCnt,
        _ => 0,
    };

    private void ShowLessonCard(Lesson? shown)
    {
        foreach (var lesson in Lesson.All)
            Node.Find(lesson.CardName).Active = lesson == shown;
    }

    private void BringInOpponent()
    {
        call.rhythm.audioCom.Stop();
        var outfit = CostumeSlots.DefaultOutfit();
        outfit[CostumeSlots.Base].costumeName = "Base_003";
        outfit[CostumeSlots.Set].costumeName = SandBoxAI.SelectRandomCostume(CostumeSlots.Set);
        Node.Find("EnemyUI").Active = true;
        call.uiGame.SetCharacter(outfit, isEnemy: true);
    }

    private IEnumerator EnemySkillAttack()
    {
        StartPulse(call.skill.enemy_SkillBubbleGo);
        yield return Wait.Seconds(SecondsBeforeAttack);
        yield return call.skill.EnemySkillActive();
        StopPulse(call.skill.enemy_SkillBubbleGo);
        yield return Wait.Seconds(PulseSeconds);
    }

    private IEnumerator AnswerWithSkill()
    {
        var button = call.skill.skill_Bt_Go;
        button.Active = true;
        StartPulse(button);
        PauseTutorial();
        yield return Dialogue.Answered();

        ResumeTutorial();
        touchAni.Node.Position = button.Position + HandBesideButton;
        touchAni.Node.Rotation = HandTowardsButton;
        StartTouchAni(Scenery.HandTap);
        for (float waited = 0; !call.skill.HasFired && waited <= SecondsToAnswer; waited += Clock.Delta)
            yield return null;

        call.skill.OnClick();
        StopTouchAni();
        StopPulse(button);
        yield return Wait.Until(() => isUseSkill);
    }
}

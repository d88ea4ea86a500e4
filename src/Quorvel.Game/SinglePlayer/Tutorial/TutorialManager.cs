using Quorvel.Engine.Skeletons;
using Quorvel.Engine.Timelines;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData;
using Quorvel.Rules;

namespace Quorvel.Game.SinglePlayer.Tutorial;

/// <summary>
/// A new player's first minute: a welcome, four lessons, a short battle and a gift. This part is the script's outline and the ways
/// out of it; the lessons and the battle are in the other file.
/// </summary>
public sealed partial class TutorialManager : Component
{
    private const int FirstLessonLine = 3;
    private const int FirstLineAfterSkip = 15;
    private const float FarewellSeconds = 2;

    private bool hasBegunGift;

    /// <summary>False during the lessons, true from their end on.</summary>
    public bool isPracticeBeat { get; private set; }

    /// <summary>The player's skill has played out.</summary>
    public bool isUseSkill { get; set; }

    /// <summary>The notes on the lane once the lesson song's first notes are spawned: all of them, for the song is short.</summary>
    public int tutorialBeatQueueCnt { get; set; }

    /// <summary>The lesson song's notes of each kind, as the lane spawns them.</summary>
    public int beatNoteCnt { get; set; }

    public int beatDragNoteCnt { get; set; }

    public int beatLongCnt { get; set; }

    public int beatDragLongCnt { get; set; }

    public TutorialDialogue Dialogue => field ??= Node.Find<TutorialDialogue>("DialoguePanel");

    private Tuto_CallController call => field ??= Node.Find<Tuto_CallController>("CallController");

    private SkeletonView touchAni => field ??= Node.Find<SkeletonView>("touch_Ani");

    /// <summary>The line of the script that is shown, or typed last.</summary>
    public int dialogueIdx => Dialogue.dialogueIdx;

    public void StartTutorial() => StartRoutine(IEStartTutorial());

    /// <summary>Moves the script on by one line, as a click on the panel does.</summary>
    /// <remarks>Kept without a caller: the panel answers its own clicks and Enter through <see cref="TutorialDialogue.NextDialogue"/>.</remarks>
    public void NextDialogue() => Dialogue.NextDialogue();

    /// <summary>Stops the music for the host's next line.</summary>
    public void PauseTutorial()
    {
        PauseMusic();
        call.verse.ReleaseTouch();
        if (!Dialogue.IsShown)
            Dialogue.Speak();
    }

    public void ResumeTutorial()
    {
        Dialogue.Hide();
        call.rhythm.audioCom.Resume();
        call.rhythm.isPause = false;
    }

    public void StartTouchAni(string name)
    {
        touchAni.Node.Active = true;
        touchAni.Play(name, loop: true);
    }

    public void StopTouchAni()
    {
        touchAni.Stop();
        touchAni.Node.Active = false;
    }

    public void OnClickSkipTutorial()
    {
        if (!Dialogue.IsShown)
            PauseMusic();
        GUIManager.Instance.OpenMessagePopup(
            UIMessagePopup.PopupStyle.POPUP_YESNO, Localization.Get("Skip_Title"), title: "", SkipTutorial, no: () =>
            {
                if (!Dialogue.IsShown)
                    ResumeTutorial();
            });
    }

    protected override void OnCreate()
    {
        Node.OnClick("SkipBt", OnClickSkipTutorial);
        CommonManager.Instance.InitSkeleton(touchAni, enAssetBundle.Tutorial_touchAni, Scenery.Hand.AssetName);
    }

    private IEnumerator IEStartTutorial()
    {
        Dialogue.Speak();
        yield return Wait.Until(() => Dialogue.dialogueIdx >= FirstLessonLine);
        yield return PlaySong("Tutorial_Lesson");
        yield return PracticeBeatComplete();

        BringInOpponent();
        yield return Dialogue.Answered();
        yield return PlaySong("Tutorial_Battle");
        yield return EnemySkillAttack();
        yield return AnswerWithSkill();
        yield return EndTutorial();
    }

    /// <summary>Ends when the countdown is over and the music plays.</summary>
    private IEnumerator PlaySong(string name)
    {
        call.timeline = ResourceBundle.Instance.LoadAsset<MusicTimeline>(enAssetBundle.Tutorial_Timeline, name)
            ?? throw new InvalidOperationException($"The tutorial's song {name} is missing.");
        ResumeTutorial();
        call.rhythm.StartRoutine(call.rhythm.Init_RhythmBattle(call.timeline));
        yield return Wait.Until(() => call.rhythm.audioCom.IsPlaying);
    }

    private void PauseMusic()
    {
        call.rhythm.isPause = true;
        call.rhythm.audioCom.Pause();
    }

    private IEnumerator EndTutorial()
    {
        StopLane();
        Dialogue.ShowWhole(Dialogue.dialogueIdx);
        yield return Dialogue.Answered();
        yield return GiveGift(waitsForDrazz: false);
        UserData.Instance.user.skillPassive = CommonManager.Instance.SettingPassive();
        yield return SayFarewell(Dialogue.dialogueIdx);
    }

    private void SkipTutorial()
    {
        // Two clicks on the button queue two questions.
        if (hasBegunGift)
            return;
        call.uiGame.StopCoroutines();
        call.rhythm.StopCoroutines();
        call.skill.StopCoroutines();
        call.verse.StopCoroutines();
        StopRoutines();
        StopTouchAni();
        call.skill.skill_Bt_Go.Active = false;
        if (call.rhythm.rawEventsLyrics.Count > 0)
        {
            call.rhythm.pendingEventIdx = 0;
            call.verse.ClearEventToLane();
        }

        StopLane();
        StartRoutine(GiftAndFarewell());

        IEnumerator GiftAndFarewell()
        {
            yield return GiveGift(waitsForDrazz: true);
            yield return SayFarewell(FirstLineAfterSkip);
        }
    }

    private void StopLane()
    {
        ShowLessonCard(null);
        call.rhythm.audioCom.Stop();
        call.rhythm.NotePool.Active = false;
    }

    private IEnumerator GiveGift(bool waitsForDrazz)
    {
        hasBegunGift = true;
        Node.Find("SkipBt").Active = Node.Find("EnemyUI").Active = false;
        Dialogue.Hide();
        return TutorialGift.Give(Node.Find("GiftCard"), waitsForDrazz);
    }

    private IEnumerator SayFarewell(int firstLine)
    {
        call.uiGame.playerCharacter.PlayAnimation("Win", loop: true);
        Dialogue.ShowWhole(firstLine);
        yield return Wait.Until(() => Dialogue.IsOver);
        Dialogue.Hide();
        yield return Wait.Seconds(FarewellSeconds);
        GameManager.Instance.ChangeScene(GameManager.LOBBY);
    }
}

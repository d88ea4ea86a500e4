using Quorvel.Engine.Timelines;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Match;
using Quorvel.Game.PlayerData;

namespace Quorvel.Game.Battle;

/// <summary>The battle's song: it starts when both sides have said that they are ready, and its end begins the game over.</summary>
public sealed class RhythmBattleGame() : LaneDriver(LaneRules.Battle)
{
    public const float PlayerAnimationSpeed = 2;
    public const float OpponentAnimationSpeed = 1.8f;

    private const int MissingTimelineSeconds = 4;

    private readonly Stack<Node> e_missNoteObjPool = new();

    /// <summary>The notes' speed while a skill has changed it; otherwise 0.</summary>
    public float skillSpeed { get; set; }

    public bool isPlayerReady { get; set; }

    public bool isPlayerStartEnd { get; set; }

    /// <summary>The audio clock when this side finished its countdown.</summary>
    public double dspTime { get; set; }

    public override float CurrentSamplesPerUnit => SamplesPerUnitAt(skillSpeed != 0 ? skillSpeed : noteSpeed);

    private UIGame Screen => (UIGame)Scene.Judge;

    private static bool PlaysAlone => TestBattle.IsOn || BackEndMatchManager.Instance.isSandBox;

    public override IEnumerator Init_RhythmBattle(MusicTimeline? timeline)
    {
        isPlayerReady = false;
        if (timeline?.SourceClip != null)
        {
            yield return base.Init_RhythmBattle(timeline);
            yield break;
        }

        yield return Wait.Seconds(MissingTimelineSeconds);
        BackEndMatchManager.Instance.ReturnToLobby();
    }

    /// <summary>A spare note, to show one that the opponent dropped.</summary>
    public Node GetEnemyNoteObj()
    {
        var note = e_missNoteObjPool.TryPop(out var idle) ? idle : noteObjectArchetype.Copy(Screen.Node.Find("e_missNotePool"));
        note.Active = true;
        return note;
    }

    public void ReturnEnemyNotePool(Node note)
    {
        note.Active = false;
        e_missNoteObjPool.Push(note);
    }

    protected override void OnFirstFrame()
    {
        if (TestBattle.IsOn)
            StartRoutine(TestBattle.Start(this));
    }

    protected override IEnumerator SetUpScreen()
    {
        yield return Screen.InitUIGame();

        // Without both players the lobby is on its way, and this scene ends with the frame.
        if (!Screen.HasBothPlayers)
            yield return Wait.Until(() => false);
    }

    protected override void AfterSetUp()
    {
        GUIManager.Instance.uiMatchLobbyPopup.Live()?.HideMatchLobbyPopup();
        Screen.playerCharacter.AnimationSpeed(noteSpeed * PlayerAnimationSpeed);
        Screen.enemyCharacter.AnimationSpeed(noteSpeed * OpponentAnimationSpeed);
        audioCom.Volume = TestBattle.IsOn || PlayerRegistry.SongSound != 0 ? 1 : 0;
    }

    protected override IEnumerator BeforePlay()
    {
        Screen.SetPauseText(true);
        isPlayerReady |= PlaysAlone;
        Screen.SendGameWaitting();
        yield return Wait.Until(() => isPlayerReady);

        Screen.SetPauseText(false);
        yield return Screen.WaitTimer();

        isPlayerStartEnd |= PlaysAlone;
        Screen.SendGameStartEnd();
        yield return Wait.Until(() => isPlayerStartEnd && Screen.IsStillInMatch);
    }

    protected override void OnSongStart() => Screen.OnMusicStart();

    protected override bool SongEnded() => !isPause && !audioCom.IsPlaying;

    protected override void OnSongEnd()
    {
        if (TestBattle.IsOn)
            StartRoutine(TestBattle.PlaySong(this));
        else if (!Screen.isGameOver)
            StartRoutine(Screen.GameOver(isDisconnect: false, isEnemyDisconnect: false));
    }
}

using Quorvel.Game.Battle;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.SinglePlayer.Practice.Result;
using Quorvel.Services;

namespace Quorvel.Game.SinglePlayer.Practice;

/// <summary>The practice screen. This part is one run of a song: its set-up, its judgements and its end.</summary>
public sealed partial class Practice_UIGame : Component, ILaneJudge
{
    private SoundTrackData song = new();
    private Dictionary<string, CUserCostume> costume = [];

    /// <summary>During maintenance practice runs on what the device holds, free of charge and unranked.</summary>
    public static bool IsOffline => ResourceBundle.Instance.IsMaintenance();

    public float judgeRange => Judging.Range;

    public PracticeScoring Scoring => field ??= new PracticeScoring(
        IsOffline ? ScoreTable.BuiltIn : new ScoreTable(CommonManager.Instance.inGameScoreDatas),
        UserData.Instance.user.skillPassive,
        Host.Random);

    private Practice_CallController call => field ??= Practice_CallController.Find();

    private CharacterCustom playerCharacter => field ??= Node.Find<CharacterCustom>("playerCharacter");

    private ComboBackground gameBg_Ani => field ??= Host.Scenes.Find("GameBg_Ani")!.Require<ComboBackground>();

    private NoteJudgeScript NoteJudgeSprite => field ??= Node.Find<NoteJudgeScript>("NoteJudgeSprite");

    private DigitRow ScoreRow => field ??= new DigitRow(Node.Find("myScore"), anchor: 0);

    private DigitRow ComboRow => field ??= new DigitRow(Node.Find("comboGrid"), anchor: 0.5f);

    private Node ComboGo => field ??= Node.Find("ComboGo");

    /// <summary>Plays the locator's timeline, which is this song's.</summary>
    public void StartMusic(SoundTrackData chosen)
    {
        song = chosen;
        Node.Find("MusicInfoLabel").Reading(SoundTrackData.TitleLine(song.Language_Soundtrack, song.Language_Singer));
        Node.Find<SpriteView>("MusicCover").SpriteName = song.Cover_Image_File_Name;
        call.rhythm.StartRoutine(call.rhythm.Init_RhythmBattle(call.timeline!));
    }

    public IEnumerator InitUIGame()
    {
        costume = IsOffline
            ? RandomOutfit.From(DownloadManager.Instance.Index?.Bundles ?? [], Host.Random)
            : UserData.Instance.user.costume;
        playerCharacter.InitCustomSkin(costume);
        playerCharacter.PlayAnimation(CharacterAnimations.Idle);
        gameBg_Ani.KeepTimeWith(call.rhythm.noteSpeed);
        ShowFigures();
        yield return null;
    }

    public void ShowJudge(float distance, float judgeRange, bool bLong) =>
        Present(Scoring.Judge(distance, judgeRange), isHeard: true, bLong);

    public void BadJudge(bool isClick, bool bLong) => Present(Scoring.LateHit(), isClick, bLong);

    public void OpenResultGo()
    {
        Node.Find<PracticeResult>("ResultGo").Show(Scoring.Tally, Node.Find<UILabel>("MusicInfoLabel").Text, playerCharacter);
        if (!IsOffline)
            UserData.Instance.SendSingleRankData(song.SingleRankingUID, Scoring.Tally.score);
        SetVoice.Play(costume, "Win");
    }

    private void Present(Judgement judgement, bool isHeard, bool bLong)
    {
        if (!judgement.IsHit)
            call.verse.DropTouch();
        else if (isHeard)
            call.verse.PlayOneShot(bLong);

        if (judgement.Grade is { } grade)
            NoteJudgeSprite.Spawn(grade, call.verse.TargetPosition);
        if (judgement.HadBonus)
            playerCharacter.ShowBonus();
        if (judgement.IsHit)
        {
            playerCharacter.Sing();
            ComboGo.PunchScale(0.16f, 0.22f, swings: 1);
        }

        if (PlayerRegistry.Vibration == 1)
            Host.Get<GameServices>().Handset.Vibrate();
        ShowFigures();
    }

    private void ShowFigures()
    {
        ScoreRow.Show(Scoring.Tally.score);
        ComboRow.Show(Scoring.Combo);
        gameBg_Ani.ComboBgChange(Scoring.Combo);
    }
}

using Quorvel.Game.Battle;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.SinglePlayer.Practice.Choice;
using Quorvel.Game.SinglePlayer.Practice.Result;
using Quorvel.Rules.Scoring;
using Quorvel.Services;

namespace Quorvel.Game.SinglePlayer.Practice;

/// <summary>The practice screen. This part is one run of a song: its set-up, its judgements and its end.</summary>
public sealed partial class Practice_UIGame : Component, ILaneJudge
{
    private SoundTrackData song = new();
    private Dictionary<string, CUserCostume> costume = [];
    private PracticeScoring? scoring;

    /// <summary>During maintenance practice runs on what the device holds, free of charge and unranked.</summary>
    public static bool IsOffline => ResourceBundle.Instance.IsMaintenance();

    public float judgeRange => Judging.Range;

    public PracticeScoring Scoring => scoring ?? SetScore();

    /// <summary>What the costumes add: nothing for a player who has not signed in with a name.</summary>
    private static CSkillPassive Passive => UserData.Instance.nickName.Length > 0 ? UserData.Instance.user.skillPassive : new CSkillPassive();

    private Practice_CallController call => field ??= Practice_CallController.Find();

    private CharacterCustom playerCharacter => field ??= Node.Find<CharacterCustom>("playerCharacter");

    private ComboBackground gameBg_Ani => field ??= Host.Scenes.Find("GameBg_Ani")!.Require<ComboBackground>();

    private NoteJudgeScript NoteJudgeSprite => field ??= Node.Find<NoteJudgeScript>("NoteJudgeSprite");

    private DigitRow ScoreRow => field ??= new DigitRow(Node.Find("myScore"), anchor: 0);

    private DigitRow ComboRow => field ??= new DigitRow(Node.Find("comboGrid"), anchor: 0.5f);

    private Node ComboGo => field ??= Node.Find("ComboGo");

    private SongChoice Choice => field ??= Node.Find<SongChoice>("SelectPlayMusicGo");

    /// <summary>Plays the locator's timeline, which is this song's.</summary>
    public void StartMusic(SoundTrackData chosen)
    {
        song = chosen;
        Node.Find("MusicInfoLabel").Reading(SoundTrackData.TitleLine(song.Language_Soundtrack ?? "", song.Language_Singer ?? ""));
        Node.Find<SpriteView>("MusicCover").SpriteName = song.Cover_Image_File_Name ?? "";
        call.rhythm.StartRoutine(call.rhythm.Init_RhythmBattle(call.timeline!));
    }

    public IEnumerator InitUIGame()
    {
        costume = IsOffline
            ? RandomOutfit.From(DownloadManager.Instance.bundles, Host.Random)
            : UserData.Instance.user.costume;
        SetCharacter(costume, isEnemy: false);
        gameBg_Ani.KeepTimeWith(call.rhythm.noteSpeed);
        SetScore();
        ShowFigures();
        yield return null;
    }

    public void ShowJudge(float distance, float judgeRange, bool bLong) =>
        Present(Scoring.Judge(distance, judgeRange), isHeard: true, bLong);

    public void BadJudge(bool isClick, bool bLong) => Present(Scoring.LateHit(), isClick, bLong);

    /// <summary>The points of one judgement; practice knows no fever.</summary>
    /// <remarks>Kept without a caller: <see cref="PracticeScoring"/> scores every judgement by this same rule, and this is where the
    /// practice screen offers it.</remarks>
    public static double CalcJudgeScore(float judgePer, int score) => ScoreTable.CalcJudgeScore(judgePer, score);

    /// <summary>Takes the grades from the score chart. While the server is away there is no chart, and the device's rows take its place.</summary>
    public PracticeScoring SetScore()
    {
        var rows = CommonManager.Instance.inGameScoreDatas;
        if (IsOffline)
        {
            rows.Clear();
            rows.AddRange(ScoreRows.All.Select(ScoreTable.RowOf));
        }

        return scoring = new PracticeScoring(new ScoreTable([.. rows.Take(ScoreTable.Grades)]), Passive, Host.Random);
    }

    /// <summary>Dresses the player's character; practice has no opponent to dress.</summary>
    public void SetCharacter(Dictionary<string, CUserCostume> costumes, bool isEnemy)
    {
        if (isEnemy)
            return;
        playerCharacter.InitCustomSkin(costumes);
        playerCharacter.PlayAnimation(CharacterAnimations.Idle);
    }

    /// <summary>Fills and shows the list of albums.</summary>
    public void AlbumSelect() => Choice.AlbumSelect();

    /// <summary>Fills and shows the songs of an album that can be practised now.</summary>
    /// <remarks>Kept without a caller: an album's card opens its songs through <see cref="SongChoice"/> itself.</remarks>
    public void MusicSelect(int albumNum)
    {
        var album = IsOffline
            ? PracticeAlbum.OnDevice().Where(track => track.Category_ID == albumNum).Select(PracticeAlbum.OfTrack).FirstOrDefault()
            : PracticeAlbum.Unlocked().FirstOrDefault(album => album.Number == albumNum);
        if (album != null)
            Choice.MusicSelect(album);
    }

    /// <summary>Back from the songs to the albums.</summary>
    /// <remarks>Kept without a caller: "CloseSelectMusicBt" goes through <see cref="SongChoice"/> itself.</remarks>
    public void CancelMusicSelect() => Choice.CancelMusicSelect();

    public void CreateJudges(Grade grade) => NoteJudgeSprite.Spawn(grade, call.verse.TargetPosition);

    public void CalcScoreSprite() => ScoreRow.Show(Scoring.Tally.score);

    public void CalcComboCntSprite(int combo) => ComboRow.Show(combo);

    public void OpenResultGo()
    {
        Node.Find<PracticeResult>("ResultGo").Show(Scoring.Tally, Node.Find<UILabel>("MusicInfoLabel").Text, playerCharacter);
        if (!IsOffline)
            UserData.Instance.SendSingleRankData(song.SingleRankingUID ?? "", Scoring.Tally.score);
        SetVoice.Play(costume, "Win");
    }

    private void Present(Judgement judgement, bool isHeard, bool bLong)
    {
        if (!judgement.IsHit)
            call.verse.DropTouch();
        else if (isHeard)
            call.verse.PlayOneShot(bLong);

        if (judgement.Grade is not { } grade)
            playerCharacter.ShowBonus();
        else if (judgement.HadBonus)
            JudgePassive(grade);
        else
            CreateJudges(grade);
        if (judgement.IsHit)
        {
            playerCharacter.Sing();
            ComboGo.PunchScale(0.16f, 0.22f, swings: 1);
        }

        if (PlayerRegistry.Vibration == 1)
            Host.Get<GameServices>().Handset.Vibrate();
        ShowFigures();
    }

    /// <summary>A grade that a costume lifted by one: the character shows the bonus, and the mark is the lifted grade's.</summary>
    private void JudgePassive(Grade lifted)
    {
        playerCharacter.ShowBonus();
        CreateJudges(lifted);
    }

    private void ShowFigures()
    {
        CalcScoreSprite();
        CalcComboCntSprite(Scoring.Combo);
        gameBg_Ani.ComboBgChange(Scoring.Combo);
    }
}

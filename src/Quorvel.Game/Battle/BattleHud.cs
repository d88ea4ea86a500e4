using Quorvel.Engine.Skeletons;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData;
using Quorvel.Rules;

namespace Quorvel.Game.Battle;

/// <summary>The battle's displays: names, scores, combo, fever, marks and the stage's mood.</summary>
internal sealed class BattleHud(Node screen, Node stageCamera)
{
    private const string DefaultFlag = "KR";
    private const float StageSpeed = 0.5f;
    private const int ComboMilestone = 50;

    private readonly SkeletonView gameBg_Ani = stageCamera.Find<SkeletonView>("GameBg_Ani");
    private readonly DigitRow myScore = new(screen.Find("myScore"), anchor: 0);
    private readonly DigitRow enemyScore = new(screen.Find("enemyScore"));
    private readonly DigitRow combo = new(screen.Find("myCombo"), anchor: 0.5f);
    private readonly Node comboGo = screen.Find("ComboGo");
    private readonly Node feverGo = screen.Find("FeverGo");
    private readonly NoteJudgeScript myMark = screen.Find<NoteJudgeScript>("NoteJudgeSprite");
    private readonly NoteJudgeScript enemyMark = screen.Find<NoteJudgeScript>("enemyJudgeSprite");
    private int shownCombo;

    public UILabel WaitingLabel { get; } = screen.Find<UILabel>("WaittingLabel");

    public Countdown Countdown { get; } = screen.Find<Countdown>("CountAni");

    public void Introduce(Player me, Player enemy, string songLine)
    {
        screen.Find<UILabel>("MusicInfoLabel").Text = songLine;
        ShowScores(me.score, enemy.score);
        combo.Show(0, DigitColor.Gold);
    }

    /// <summary>A side's name plate: its nickname and its flag.</summary>
    public void ShowPlayer(string nickName, string country, bool isEnemy)
    {
        screen.Find<UILabel>(isEnemy ? "e_nicknameLabel" : "nicknameLabel").Text = nickName;
        ShowFlag(isEnemy ? "OppoFlag" : "MyFlag", country);
    }

    public void StartStage(float noteSpeed)
    {
        CommonManager.Instance.InitSkeleton(gameBg_Ani, enAssetBundle.Skeletons_Floor, Scenery.Stage.AssetName);
        gameBg_Ani.SetSkin(Scenery.StageEven);

        // The stage changes colour whenever the lead changes hands, which must not hold up a frame in the middle of the song.
        gameBg_Ani.KeepReady(Scenery.StageEven, Scenery.StageAhead, Scenery.StageBehind);
        gameBg_Ani.Play(Scenery.StageCalm, loop: true);
        gameBg_Ani.TimeScale = noteSpeed * StageSpeed;
    }

    /// <summary>The leader's digits are gold, and the stage takes the colour of how we stand.</summary>
    public void ShowScores(double mine, double theirs)
    {
        myScore.Show(mine, mine > theirs ? DigitColor.Gold : DigitColor.White);
        enemyScore.Show(theirs, theirs > mine ? DigitColor.Gold : DigitColor.White);

        string skin = mine > theirs ? Scenery.StageAhead : mine < theirs ? Scenery.StageBehind : Scenery.StageEven;
        if (skin != gameBg_Ani.SkinName)
            gameBg_Ani.SetSkin(skin);
    }

    public void ShowCombo(int count)
    {
        if (count > shownCombo)
            comboGo.PunchScale(count % ComboMilestone == 0 ? 0.6f : 0.16f, 0.22f, swings: 1);
        combo.Show(shownCombo = count, DigitColor.Gold);
    }

    /// <summary>The combo comes on with the music, once the countdown that would sit under it is over.</summary>
    public void ShowComboGroup() => comboGo.Alpha = 1;

    public void ShowFever(bool isOn)
    {
        comboGo.Active = !isOn;
        feverGo.Active = isOn;
        gameBg_Ani.Play(isOn ? Scenery.StageFever : Scenery.StageCalm, loop: true);
        if (isOn)
            feverGo.Find("Banner").PunchScale(0.12f, 0.3f, swings: 1).Looped();
    }

    public void ShowMark(Grade grade, Vector2 linePosition) => myMark.Spawn(grade, linePosition);

    public void ShowEnemyMark(Grade grade) => enemyMark.Spawn(grade);

    private void ShowFlag(string name, string country) =>
        screen.Find<SpriteView>(name).SpriteName = GameHost.Current.Sprites.Find(country) != null ? country : DefaultFlag;
}

using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Match.Protocol;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Services;

namespace Quorvel.Game.Battle;

/// <summary>Shows each side's judgements, and tells the opponent of ours. The rules are in <see cref="BattleScoring"/>.</summary>
public sealed partial class UIGame
{
    private BattleScoring scoring = null!;

    // The opponent's misses since our skill was last used. They fill our gauge too.
    private int enemyMissCombo;

    public float judgeRange => Judging.Range;

    public ScoreTable Scores { get; private set; } = ScoreTable.BuiltIn;

    public float badRange => Scores[Grade.Bad].Range;

    /// <summary>What the local player's costumes add.</summary>
    public CSkillPassive Passive => playerData.user.skillPassive;

    public bool isFeverMode { get; private set; }

    /// <summary>The combo points in the local skill gauge.</summary>
    public int SkillCharge => scoring.SkillCombo + enemyMissCombo;

    public void ShowJudge(float distance, float judgeRange, bool bLong)
    {
        if (!isGameOver)
            Present(Scoring().Judge(distance, judgeRange), bLong);
    }

    public void BadJudge(bool isClick, bool bLong)
    {
        if (!isGameOver)
            Present(Scoring().LateHit() with { IsHit = isClick }, bLong);
    }

    public void EmptySkillCharge() => scoring.SkillCombo = enemyMissCombo = 0;

    /// <summary>The points of one judgement, with the fever's factor while our fever skill runs.</summary>
    /// <remarks>Kept without a caller: <see cref="BattleScoring"/> scores every judgement by this same rule, and this is where the
    /// battle screen offers it.</remarks>
    public double CalcJudgeScore(float judgePer, int score) => ScoreTable.CalcJudgeScore(judgePer, score, Scoring().FeverFactor ?? 1);

    public void CreateJudges(Grade grade) => hud.ShowMark(grade, call.verse.TargetPosition);

    public void CalcComboCntSprite(int comboCnt) => hud.ShowCombo(comboCnt);

    /// <summary>Of two fevers that overlap, the first to end ends both.</summary>
    public IEnumerator StartFeverMode(float duration)
    {
        hud.ShowFever(isFeverMode = true);
        yield return Wait.Seconds(duration);
        hud.ShowFever(isFeverMode = false);
    }

    public void CalcScoreSprite() => hud.ShowScores(playerData.score, enemyData.score);

    public void ShowEnemyMark(Grade grade) => hud.ShowEnemyMark(grade);

    public void OnEnemyHit()
    {
        enemyCharacter.Sing();
        enemyData.ScaleTween(call.skill.EnemyGauge);
    }

    public void OnEnemyMiss()
    {
        enemyMissCombo++;
        call.skill.CatchEnemyNote();
    }

    private void SetScore()
    {
        Scores = TestBattle.IsOn ? ScoreTable.BuiltIn : new ScoreTable(CommonManager.Instance.inGameScoreDatas);
        scoring = new BattleScoring(Scores, playerData.Tally, Passive, Host.Random);
    }

    /// <summary>The scoring, told of the skills that are running.</summary>
    private BattleScoring Scoring()
    {
        var skill = call.skill.player_Skill;
        scoring.BuffPower = playerData.isNotePerfectJudge ? skill?.skill_Power : null;
        scoring.FeverFactor = !isFeverMode ? null : skill is { isFever: true } ? skill.feverValue : 1;
        return scoring;
    }

    private void Present(Judgement judgement, bool bLong)
    {
        bool isMiss = judgement.Grade == Grade.Miss;
        if (judgement.IsHit)
            call.verse.PlayOneShot(bLong);
        else
            call.verse.DropTouch();

        if (judgement.Grade is not { } grade)
            playerCharacter.ShowBonus();
        else if (judgement.HadBonus)
            JudgePassive(grade);
        else
            CreateJudges(grade);
        // The character sings to every touch that the combo counts, a miss at the far end of the window too.
        if (!judgement.HadBonus && (!isMiss || scoring.Combo > 0))
            playerCharacter.Sing();
        if (PlayerRegistry.Vibration == 1)
            Host.Get<GameServices>().Handset.Vibrate();

        call.skill.OfferSkill(SkillCharge);
        CalcComboCntSprite(scoring.Combo);
        ai?.AnswerJudgement(judgement);
        CalcScoreSprite();
        SendJudgement(isMiss);
    }

    /// <summary>A grade that a costume lifted by one: the character shows the bonus, and the mark is the lifted grade's.</summary>
    private void JudgePassive(Grade lifted)
    {
        playerCharacter.ShowBonus();
        CreateJudges(lifted);
    }

    private void SendJudgement(bool isMiss)
    {
        var (session, tally) = (playerData.sessionId, playerData.Tally);
        Send(new PlayerJudgeMsg(
            session, tally[Grade.Crazy], tally[Grade.Perfect], tally[Grade.Good], tally[Grade.Bad], tally[Grade.Miss],
            tally.maxComboCnt, tally.score, isMiss));
        Send(new PlayerSkillMsg(session, SkillCharge, isSkillActive: false));
    }
}

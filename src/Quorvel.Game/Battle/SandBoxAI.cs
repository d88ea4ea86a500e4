using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Battle.Skills;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Battle;

/// <summary>The opponent when no human was found. It is judged whenever the player is, and writes its side's record directly.</summary>
public sealed class SandBoxAI : Component
{
    private const int FirstStage = 1;
    private const int LeastTrophyLead = 5;
    private const int GreatestTrophyLead = 14;
    private const int SkillRollsPerSecond = 60;
    private const int SkillRollSides = 49;
    private const string IdLetters = "abcdefghijklmnopqrstuvwxyz0123456789";

    private CallController call = null!;

    // Its hits and the player's misses since its last skill. Its own misses reset neither.
    private int comboCnt;
    private int userMissCnt;

    public AIInfo AIData { get; private set; } = new();

    public CUserData sandBoxData { get; private set; } = new();

    public string sandBoxNickName { get; private set; } = "";

    private UIGame Screen => call.uiGame;

    /// <remarks>Kept without a caller: a made-up account id for the AI opponent, which today goes by its name alone.</remarks>
    public static string RandomId() => Host.Random.GetString(IdLetters, 10);

    public static string SelectRandomCostume(string category) =>
        AnyOf([.. CommonManager.Instance.CostumeDatas.Where(row => row.Costume_Key == category)]).Costume_Value ?? "";

    public void InitAI(int albumIdx)
    {
        call = CallController.Find();
        AIData = TestBattle.IsOn ? TestBattle.Opponent() : ChooseRow(albumIdx);
        sandBoxNickName = AIData.AI_NAME;
        sandBoxData = new CUserData
        {
            costume = AIData.costume,
            skill = AIData.skillDic,
            comment = AIData.comment,
            achieveIcon = AIData.achieveIcon,
        };
        if (TestBattle.IsOn)
            return;

        sandBoxData.curTrophy = UserData.Instance.user.curTrophy + Host.Random.Next(LeastTrophyLead, GreatestTrophyLead + 1);
        GUIManager.Instance.uiMatchLobbyPopup.Live()?.WhenSuccessfullyMatched(sandBoxData, sandBoxNickName);
    }

    /// <summary>Takes the AI's turn after one of the player's judgements.</summary>
    public void AnswerJudgement(Judgement players)
    {
        if (players.Grade == Grade.Miss)
            userMissCnt++;

        // A miss that the player's fever turned into a hit gives the AI a turn for each.
        if (players is { IsHit: false, Grade: < Grade.Miss })
            RandomJudgeAI();
        RandomJudgeAI();
    }

    /// <summary>The points of one of the AI's judgements, rounded up.</summary>
    /// <remarks>Kept without a caller: the AI's dice score its hits by this same rule.</remarks>
    public static double CalcJudgeScore(float judgePer, int score) => ScoreTable.CalcJudgeScore(judgePer, score);

    /// <summary>The AI's gauge moves as a player's does.</summary>
    /// <remarks>Kept without a caller: the skill controller fills the AI's gauge through its record.</remarks>
    public void FillTweenCor(SkillGauge gauge, int comboCnt, int activeCombo) => Screen.enemyData.FillTweenCor(gauge, comboCnt, activeCombo);

    /// <remarks>Kept without a caller: the skill controller rattles the AI's full gauge through its record.</remarks>
    public void GaugeTween(SkillGauge gauge) => Screen.enemyData.GaugeTween(gauge);

    /// <remarks>Kept without a caller: nothing pulses the AI's bubble but its hits, through its record.</remarks>
    public void ScaleTween(SkillGauge gauge) => Screen.enemyData.ScaleTween(gauge);

    public void RandomJudgeAI()
    {
        if (!Screen.isGameOver && AiJudging.RollGrade(AIData.AIJudgeInfo, Host.Random) is { } grade)
            CaluJudgeGradeCnt(grade);
    }

    /// <summary>Keeps the AI's gauge up to date, and fires its skill some moments after that is full.</summary>
    public IEnumerator AIComboCheckCor()
    {
        for (float rollsDue = 0; !Screen.isGameOver; rollsDue += Clock.Delta * SkillRollsPerSecond)
        {
            call.skill.ShowCharge(Screen.enemyData, comboCnt + userMissCnt);
            for (; rollsDue >= 1; rollsDue--)
            {
                if (call.skill.EnemyGauge.IsFull)
                    AISkillActiveCor();
            }

            yield return null;
        }
    }

    private static AIInfo ChooseRow(int stage)
    {
        var rows = CommonManager.Instance.aiInfoDatas;
        int known = rows.Any(row => row.STAGE == stage) ? stage : FirstStage;
        return AnyOf([.. rows.Where(row => row.STAGE == known)]);
    }

    private static T AnyOf<T>(T[] choices) => choices[Host.Random.Next(choices.Length)];

    public void CaluJudgeGradeCnt(Grade grade)
    {
        var tally = Screen.enemyData.Tally;
        Screen.ShowEnemyMark(grade);
        if (grade == Grade.Miss)
        {
            tally.Count(grade);
            Screen.OnEnemyMiss();
            return;
        }

        tally.Count(grade, AiJudging.RollPoints(grade, Screen.Scores, Host.Random));
        tally.NoteCombo(++comboCnt);
        Screen.OnEnemyHit();
    }

    /// <summary>One roll of the AI's skill: one chance in 49 that it fires.</summary>
    public void AISkillActiveCor()
    {
        if (Host.Random.Next(SkillRollSides) == 0)
            UseSkill();
    }

    private void UseSkill()
    {
        call.skill.Fire(Screen.enemyData);
        comboCnt = userMissCnt = 0;
    }
}

using Quorvel.Contracts.Backend;
using Quorvel.Engine.Graphics;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Battle.Skills;
using Quorvel.Game.Match;
using Quorvel.Game.Match.Protocol;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Services;

namespace Quorvel.Game.Battle;

/// <summary>
/// One side of a battle, and the handler of the relay's messages about it. The relay hands our own messages back too, and our gauge
/// and skill wait for that echo.
/// </summary>
public sealed class Player : Component
{
    private const float FloorFillSeconds = 0.3f;
    private const float StateGlowStep = 0.005f;
    private const float StateGlowLeast = 0.1f;

    private CallController call = null!;
    private bool _isRunStateEff;

    public CUserData user { get; private set; } = new();

    /// <summary>0 for the AI.</summary>
    public uint sessionId { get; private set; }

    public bool isMe { get; private set; }

    public string nickName { get; private set; } = "";

    /// <summary>The id of that player's account; empty until the back end has answered, and if it could not.</summary>
    public string gamerIndate { get; private set; } = "";

    public JudgeTally Tally { get; } = new();

    public double score
    {
        get => Tally.score;
        set => Tally.score = value;
    }

    /// <summary>This side has said that its song is over.</summary>
    public bool isResult { get; set; }

    /// <summary>The buff skill is running on this side.</summary>
    public bool isNotePerfectJudge { get; set; }

    /// <summary>The uses of its skill that are left.</summary>
    public int LimitSkillCnt { get; set; }

    /// <summary>Where this side's music should stand, as far as the match knows.</summary>
    public int timeSamples { get; set; }

    /// <summary>A bar of this side is growing; the stage keeps its colour meanwhile.</summary>
    public bool isFloorTween { get; private set; }

    public IEnumerator Init_Player(bool isMe, uint sessionId, CUserData userData, string sandBoxNickname)
    {
        (this.isMe, this.sessionId) = (isMe, sessionId);
        user = isMe && !TestBattle.IsOn ? UserData.Instance.user : userData;
        nickName = sessionId == 0 ? sandBoxNickname : BackEndMatchManager.Instance.GetNickNameBySessionId(sessionId);
        if (sessionId != 0)
            Host.Get<GameServices>().Backend.Send(new AccountOp.FindByNickname(nickName), reply => gamerIndate = AccountIdIn(reply));

        call = CallController.Find();
        if (isMe)
            call.uiGame.playerData = this;
        else
            call.uiGame.enemyData = this;
        yield break;
    }

    public void NoteJudgeMsg(PlayerJudgeMsg data)
    {
        if (!call.skill.isLoadSkill)
            return;
        if (!isMe)
            TakeTotals(data);
        call.uiGame.CalcScoreSprite();
    }

    public void SkillMsg(PlayerSkillMsg data)
    {
        if (!call.skill.isLoadSkill)
            return;
        if (data.isSkillActive)
            call.skill.Fire(this);
        else
            call.skill.ShowCharge(this, data.comboCnt);
    }

    public void ResultMsg(ResultMsg data)
    {
        if (call.uiGame.enemyData is { } enemy && (BackEndMatchManager.Instance.isSandBox || data.sessionId == enemy.sessionId))
            enemy.isResult = true;
    }

    /// <summary>Takes the opponent's count of a grade, and shows its mark if the count has changed.</summary>
    /// <returns>False when the count is no news, as in a repeated message.</returns>
    public bool CaluJudgeSprite(int dataCnt, int enemyDataCnt, Grade judgeType)
    {
        if (dataCnt == enemyDataCnt)
            return false;
        Tally[judgeType] = dataCnt;
        call.uiGame.ShowEnemyMark(judgeType);
        return true;
    }

    /// <summary>The little gulp of a skill button or bubble. One that is running is left to finish.</summary>
    public void ScaleTween(SkillGauge gauge) => gauge.Pulse();

    /// <summary>A full gauge rattles until it is drained.</summary>
    public void GaugeTween(SkillGauge gauge)
    {
        gauge.FillTo(1);
        gauge.Rattle();
    }

    /// <summary>Fills the gauge towards the share of its combo points in 0.3 s; with neither, drains it.</summary>
    public void FillTweenCor(SkillGauge gauge, int comboCnt, int activeCombo) => gauge.FillTo((float)comboCnt / Math.Max(1, activeCombo));

    /// <summary>Widens a bar towards its share of the screen's width over 0.3 s.</summary>
    /// <remarks>Kept without a caller: a bar of each side's standing along the floor of the stage may grow by it; the stage's colour
    /// shows the standing meanwhile.</remarks>
    public IEnumerator FloorFillTweenCor(Node bar, float percent, float screenWidth)
    {
        isFloorTween = true;
        for (float elapsed = 0; elapsed < FloorFillSeconds; elapsed += Clock.Delta)
        {
            bar.Width = (int)float.Lerp(bar.Width, percent * screenWidth, Math.Clamp(elapsed, 0, 1));
            yield return null;
        }

        isFloorTween = false;
    }

    /// <summary>A glow over the whole battle for a while, warm for an attack and cold otherwise, swelling and ebbing.</summary>
    /// <remarks>Kept without a caller: a skill that wants the screen to glow while it works runs it; none of ours does yet.</remarks>
    public IEnumerator ActiveStateEffectCor(bool isAttack, float time)
    {
        if (_isRunStateEff)
            yield break;
        _isRunStateEff = true;
        float brightest = isAttack ? 0.15f : 0.2f;
        var glow = new Node("StateGlow").Sized(Canvas.Width, Canvas.Height).AtDepth(Layer.Popup)
            .With(new ShapeView { Color = isAttack ? Theme.Action : Theme.Rare }).Under(call.UICameraTf);
        glow.Alpha = 0;
        bool isUp = false;
        for (float elapsed = 0; elapsed < time; elapsed += Clock.Delta)
        {
            glow.Alpha += isUp ? -StateGlowStep : StateGlowStep;
            if (!isUp && glow.Alpha >= brightest)
                isUp = true;
            else if (isUp && glow.Alpha <= StateGlowLeast)
                isUp = false;
            yield return null;
        }

        glow.Destroy();
        _isRunStateEff = false;
    }

    private static string AccountIdIn(BackendReply reply) =>
        reply.IsSuccess && reply.Rows is [var row, ..] ? Backend.Cells.TypedCells.Text(row, "inDate") : "";

    private void TakeTotals(PlayerJudgeMsg data)
    {
        if (data.score != score)
        {
            CaluJudgeSprite(data.crazyCnt, Tally[Grade.Crazy], Grade.Crazy);
            CaluJudgeSprite(data.perfectCnt, Tally[Grade.Perfect], Grade.Perfect);
            CaluJudgeSprite(data.goodCnt, Tally[Grade.Good], Grade.Good);
            CaluJudgeSprite(data.badCnt, Tally[Grade.Bad], Grade.Bad);
            score = data.score;
            call.uiGame.OnEnemyHit();
        }
        else if (data.isMiss && CaluJudgeSprite(data.missCnt, Tally[Grade.Miss], Grade.Miss))
        {
            call.uiGame.OnEnemyMiss();
        }

        Tally.maxComboCnt = data.maxComboCnt;
    }
}

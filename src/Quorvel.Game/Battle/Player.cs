using Quorvel.Contracts.Backend;
using Quorvel.Game.Battle.Lane;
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
    private CallController call = null!;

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

    private static string AccountIdIn(BackendReply reply) =>
        reply.IsSuccess && reply.Rows is [var row, ..] ? Backend.Cells.TypedCells.Text(row, "inDate") : "";

    private void TakeTotals(PlayerJudgeMsg data)
    {
        if (data.score != score)
        {
            TakeCount(Grade.Crazy, data.crazyCnt);
            TakeCount(Grade.Perfect, data.perfectCnt);
            TakeCount(Grade.Good, data.goodCnt);
            TakeCount(Grade.Bad, data.badCnt);
            score = data.score;
            call.uiGame.OnEnemyHit();
        }
        else if (data.isMiss && TakeCount(Grade.Miss, data.missCnt))
        {
            call.uiGame.OnEnemyMiss();
        }

        Tally.maxComboCnt = data.maxComboCnt;
    }

    /// <returns>False when the count is no news, as in a repeated message.</returns>
    private bool TakeCount(Grade grade, int count)
    {
        if (count == Tally[grade])
            return false;
        Tally[grade] = count;
        call.uiGame.ShowEnemyMark(grade);
        return true;
    }
}

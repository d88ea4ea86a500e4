namespace Quorvel.Game.Match.Protocol;

/// <summary>The sender's running totals after a judgement, and whether that one was a miss.</summary>
public sealed class PlayerJudgeMsg(
    uint sessionId, int crazyCnt, int perfectCnt, int goodCnt, int badCnt, int missCnt, int maxComboCnt, double score, bool isMiss)
    : Message(Type.PlayerJudge), ISigned
{
    public uint sessionId = sessionId;
    public int crazyCnt = crazyCnt;
    public int perfectCnt = perfectCnt;
    public int goodCnt = goodCnt;
    public int badCnt = badCnt;
    public int missCnt = missCnt;
    public int maxComboCnt = maxComboCnt;
    public double score = score;
    public bool isMiss = isMiss;

    uint ISigned.Sender => sessionId;
}

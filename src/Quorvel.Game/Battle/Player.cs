namespace Quorvel.Game.Battle;

// PENDING(battle)
public sealed class Player : Component
{
    public int timeSamples;
    public IEnumerator Init_Player(bool isMe, uint sessionId, PlayerData.Records.CUserData userData, string sandBoxNickname) { yield break; }
    public void NoteJudgeMsg(Match.Protocol.PlayerJudgeMsg data) { }
    public void SkillMsg(Match.Protocol.PlayerSkillMsg data) { }
    public void ResultMsg(Match.Protocol.ResultMsg data) { }
}

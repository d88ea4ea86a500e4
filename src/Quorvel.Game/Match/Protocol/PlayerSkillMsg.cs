namespace Quorvel.Game.Match.Protocol;

/// <summary>The combo in the sender's skill gauge, or the news that the skill has been fired.</summary>
public sealed class PlayerSkillMsg(uint sessionId, int comboCnt, bool isSkillActive) : Message(Type.PlayerSkill), ISigned
{
    public uint sessionId = sessionId;
    public int comboCnt = comboCnt;
    public bool isSkillActive = isSkillActive;

    uint ISigned.Sender => sessionId;
}

namespace Quorvel.Game.Match.Protocol;

/// <summary>The sender's song is over, so its last score is final.</summary>
public sealed class ResultMsg(uint sessionId) : Message(Type.Result), ISigned
{
    public uint sessionId = sessionId;

    uint ISigned.Sender => sessionId;
}

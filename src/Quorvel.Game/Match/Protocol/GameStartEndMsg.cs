namespace Quorvel.Game.Match.Protocol;

/// <summary>The sender's countdown is over, at this time on its audio clock.</summary>
public sealed class GameStartEndMsg(uint sessionId, double dspTime) : Message(Type.GameStartEnd), ISigned
{
    public uint sessionId = sessionId;
    public double dspTime = dspTime;

    uint ISigned.Sender => sessionId;
}

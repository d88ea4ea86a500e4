namespace Quorvel.Game.Match.Protocol;

/// <summary>A like, given on the result screen.</summary>
public sealed class LikeMsg(uint sendSessionId, uint reciveSessionId) : Message(Type.Like), ISigned
{
    public uint sendSessionId = sendSessionId;
    public uint reciveSessionId = reciveSessionId;

    uint ISigned.Sender => sendSessionId;
}

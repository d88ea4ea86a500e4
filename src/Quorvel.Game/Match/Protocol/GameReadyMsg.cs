namespace Quorvel.Game.Match.Protocol;

/// <summary>From the guest: its battle scene is listening.</summary>
public sealed class GameReadyMsg(uint sessionId, bool isReady) : Message(Type.GameReady), ISigned
{
    public uint sessionId = sessionId;
    public bool isReady = isReady;

    uint ISigned.Sender => sessionId;
}

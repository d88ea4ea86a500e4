namespace Quorvel.Game.Match.Protocol;

/// <summary>The sender is back from a pause. A receiver ignores it.</summary>
public sealed class GameUnPauseMsg(uint sessionId) : Message(Type.GameUnPause), ISigned
{
    public uint sessionId = sessionId;

    uint ISigned.Sender => sessionId;
}

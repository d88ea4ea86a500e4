namespace Quorvel.Game.Match.Protocol;

/// <summary>Reserved: nothing sends it, and a receiver ignores it.</summary>
public sealed class GamePauseRestartMsg(uint sessionId) : Message(Type.GamePauseRestart), ISigned
{
    public uint sessionId = sessionId;

    uint ISigned.Sender => sessionId;
}

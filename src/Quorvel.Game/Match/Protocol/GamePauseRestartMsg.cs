namespace Quorvel.Game.Match.Protocol;

/// <summary>That one side counts in again after a pause, as a message of its own.</summary>
/// <remarks>Kept without a caller: nothing sends it, and a receiver ignores it.</remarks>
public sealed class GamePauseRestartMsg(uint sessionId) : Message(Type.GamePauseRestart), ISigned
{
    public uint sessionId = sessionId;

    uint ISigned.Sender => sessionId;
}

/*
 * Carries a position in samples, not seconds, and a note speed that a guest adopts from the other
 * side.
 */
namespace Quorvel.Game.Match.Protocol;

/// <summary>Where the sender's music stands.</summary>
public sealed class GameSyncMsg(uint sessionId, int timeSamples, float noteSpeed) : Message(Type.GameSync), ISigned
{
    public uint sessionId = sessionId;
    public int timeSamples = timeSamples;
    public float noteSpeed = noteSpeed;

    uint ISigned.Sender => sessionId;
}

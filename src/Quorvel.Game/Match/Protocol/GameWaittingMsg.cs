namespace Quorvel.Game.Match.Protocol;

/// <summary>The sender's battle is set up and waits for the countdown.</summary>
public sealed class GameWaittingMsg(uint sessionId) : Message(Type.GameWaitting), ISigned
{
    public uint sessionId = sessionId;

    uint ISigned.Sender => sessionId;
}

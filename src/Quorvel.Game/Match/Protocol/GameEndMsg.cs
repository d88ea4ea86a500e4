namespace Quorvel.Game.Match.Protocol;

/// <summary>The sessions of a finished game, in the order in which they come off the stack.</summary>
public sealed class GameEndMsg(Stack<uint> sessions) : Message(Type.GameEnd)
{
    public int count = sessions.Count;
    public int[]? sessionList = [.. sessions.Select(session => (int)session)];
}

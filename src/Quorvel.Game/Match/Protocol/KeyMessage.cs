namespace Quorvel.Game.Match.Protocol;

/// <summary>A key that one side pressed, as a message of its own.</summary>
/// <remarks>Kept without a caller: nothing sends it, and a receiver ignores it.</remarks>
public sealed class KeyMessage(int keyData) : Message(Type.Key)
{
    public int keyData = keyData;
}

namespace Quorvel.Game.Match.Protocol;

/// <summary>Reserved: nothing sends it, and a receiver ignores it.</summary>
public sealed class KeyMessage(int keyData) : Message(Type.Key)
{
    public int keyData = keyData;
}

namespace Quorvel.Game.Match.Protocol;

/// <summary>What the two sides of a battle tell each other. The public fields are the wire format, in the order written.</summary>
public class Message(Type type)
{
    public Type type = type;
}

namespace Quorvel.Game.Match.Protocol;

/// <summary>A message that names its own sender. The name is only a claim until it has been compared with the relay's word.</summary>
public interface ISigned
{
    uint Sender { get; }
}

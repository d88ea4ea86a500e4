namespace Quorvel.Contracts.Realtime;

/// <summary>The first frame of a connection. The server answers with a welcome, or hangs up.</summary>
public sealed record Hello(RealtimeChannel Channel, string SessionToken)
{
    public override string ToString() => $"Hello to {Channel}";
}

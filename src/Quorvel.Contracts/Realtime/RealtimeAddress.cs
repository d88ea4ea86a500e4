namespace Quorvel.Contracts.Realtime;

/// <summary>Where a room or chat channel runs. An empty host is the server that the client already talks to.</summary>
public sealed record RealtimeAddress(string Host, ushort Port)
{
    public static RealtimeAddress SameServer { get; } = new("", 0);
}

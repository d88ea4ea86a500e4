namespace Quorvel.Contracts.Realtime;

/// <summary>The service a connection talks to. It is chosen once, in the greeting.</summary>
public enum RealtimeChannel
{
    Notifications,
    Matchmaking,
    Relay,
    Chat,
}

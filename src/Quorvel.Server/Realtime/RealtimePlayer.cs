namespace Quorvel.Server.Realtime;

/// <summary>Who a session token stands for. The nickname is empty until the player has chosen one.</summary>
public sealed record RealtimePlayer(string AccountId, string Nickname);

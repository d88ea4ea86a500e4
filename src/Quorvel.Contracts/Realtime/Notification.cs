namespace Quorvel.Contracts.Realtime;

/// <summary>News for a signed-in player, with the account id and nickname of the player it is about.</summary>
public sealed record Notification(NotificationKind Kind, string InDate = "", string Nickname = "");

namespace Quorvel.Server.Storage;

/// <param name="Kind">The "subscriptionType" of the user info.</param>
internal sealed record Account(string Id, string Kind, string? Nickname, long Country, string? BlockReason);

namespace Quorvel.Contracts.Relay;

/// <summary>One member of a room. The session id is never 0, and exactly one member, the host, is the super gamer.</summary>
public sealed record GameRecord(uint SessionId, string Nickname, bool IsSuperGamer, int Team);

namespace Quorvel.Contracts.Relay;

/// <summary>What a joiner is told first: which session is theirs, and who is in the room, themselves included.</summary>
public sealed record SessionList(uint OwnSessionId, IReadOnlyList<GameRecord> Records);

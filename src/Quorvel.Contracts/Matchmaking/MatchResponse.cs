namespace Quorvel.Contracts.Matchmaking;

/// <summary>How a search stands. Only a success names a room.</summary>
public sealed record MatchResponse(MatchCode Code, RoomTicket? Room = null);

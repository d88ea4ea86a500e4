using Quorvel.Contracts.Matchmaking;

namespace Quorvel.Contracts.Relay;

/// <summary>Someone came into the room, or, without a record, the receiver was turned away.</summary>
public sealed record RoomAccess(MatchCode Code, GameRecord? Record = null);

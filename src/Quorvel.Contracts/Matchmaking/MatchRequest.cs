/*
 * Describes the match wanted; Frame.Read throws when the JSON lacks any of the three values.
 */
namespace Quorvel.Contracts.Matchmaking;

public sealed record MatchRequest(PairingType Type, MatchModeType Mode, string CardId);

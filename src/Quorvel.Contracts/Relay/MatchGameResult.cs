namespace Quorvel.Contracts.Relay;

/// <summary>One player's account of how the battle ended, by session id.</summary>
public sealed record MatchGameResult(IReadOnlyList<uint> Winners, IReadOnlyList<uint> Losers);

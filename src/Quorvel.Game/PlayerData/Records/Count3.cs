namespace Quorvel.Game.PlayerData.Records;

/// <summary>Room for more counters, saved beside <see cref="Count1"/>.</summary>
public sealed class Count3;

namespace Quorvel.Game.Backend.Status;

/// <summary>An announcement from the operators.</summary>
public sealed record Notice(string Title, string Content);

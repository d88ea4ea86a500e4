namespace Quorvel.Testing.Headless;

/// <summary>The game did not do what a player would expect: it logged an error, or what they wait for never came.</summary>
public sealed class PlayException(string message) : Exception(message);

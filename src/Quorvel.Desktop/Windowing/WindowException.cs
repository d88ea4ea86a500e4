namespace Quorvel.Desktop.Windowing;

/// <summary>There is no display, or it cannot do what the game needs. The message is one line for the player.</summary>
public sealed class WindowException(string message) : Exception(message);

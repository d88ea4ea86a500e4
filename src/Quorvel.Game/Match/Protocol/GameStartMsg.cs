namespace Quorvel.Game.Match.Protocol;

/// <summary>From the host: set the battle up as soon as the song has loaded.</summary>
public sealed class GameStartMsg() : Message(Type.GameStart);

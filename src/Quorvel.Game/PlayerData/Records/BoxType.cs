namespace Quorvel.Game.PlayerData.Records;

/// <summary>The kinds of box that wait in the lobby's slots. Stored by number.</summary>
public enum BoxType { NONE, A, B, C, D, E }

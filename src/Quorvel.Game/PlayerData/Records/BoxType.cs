namespace Quorvel.Game.PlayerData.Records;

/// <summary>The kinds of box that wait in the lobby's slots, stored by number: after NONE, those of <c>LobbyBoxKinds</c> in order.</summary>
public enum BoxType { NONE, A, B, C, D, E }

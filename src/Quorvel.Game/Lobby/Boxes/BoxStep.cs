namespace Quorvel.Game.Lobby.Boxes;

/// <summary>What a tap on a lobby box slot leads to.</summary>
public enum BoxStep
{
    /// <summary>The slot is empty: there is only a hint to show.</summary>
    Empty,

    /// <summary>The slot holds a kind of box that the shop's chart lacks.</summary>
    Unknown,

    /// <summary>No box waits, so this one may start its wait.</summary>
    StartWait,

    /// <summary>The box opens for its price; for nothing once its wait is over.</summary>
    Open,
}

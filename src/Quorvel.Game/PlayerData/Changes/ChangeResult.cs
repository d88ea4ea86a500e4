namespace Quorvel.Game.PlayerData.Changes;

/// <summary>How a <see cref="PlayerChange"/> ended. Only <see cref="Saved"/> has changed anything.</summary>
public enum ChangeResult
{
    Saved,

    /// <summary>When its turn came the player could not afford it, or did not own what it concerns.</summary>
    Refused,

    /// <summary>The server could not be reached, or turned the write down.</summary>
    Failed,

    /// <summary>There was nothing to write, as for a lucky box that drew no prizes. The player has been shown so.</summary>
    Empty,
}

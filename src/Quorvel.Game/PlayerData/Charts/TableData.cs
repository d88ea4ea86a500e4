namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of game data that has an id.</summary>
public interface TableData
{
    int GetUID();
}

namespace Quorvel.Game.Battle.Result;

internal enum BattleEnding
{
    SongOver,
    OpponentLeft,

    /// <summary>This side lost its connection, or forfeited.</summary>
    PlayerLeft,
}

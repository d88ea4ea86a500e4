/*
 * Frame's JSON writes enums as numbers, so OneOnOne travels as 1 and reordering changes its
 * meaning.
 */
namespace Quorvel.Contracts.Matchmaking;

public enum MatchModeType
{
    None,
    OneOnOne,
    Melee,
    TeamOnTeam,
}

/*
 * Travels in Frame's JSON by position, Random as 1 and MMR as 3, so new members go last.
 */
namespace Quorvel.Contracts.Matchmaking;

public enum PairingType
{
    None,
    Random,
    Point,
    MMR,
}

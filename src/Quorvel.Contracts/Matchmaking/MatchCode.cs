namespace Quorvel.Contracts.Matchmaking;

/// <summary>The outcome carried by every event of the match service.</summary>
public enum MatchCode
{
    Success = 0,
    Exception = 1,
    NetworkTimeout = 5,
    DisconnectFromRemote = 7,
    InvalidOperation = 9,
    NetworkOffline = 14,
    InvalidMatchType = 10006,
    InvalidModeType = 10007,
    InProgress = 10008,
    Canceled = 10009,
}

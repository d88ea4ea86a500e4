namespace Quorvel.Server.Web;

/// <summary>How much one network address may ask, and what the whole server takes.</summary>
/// <param name="EntriesPerMinute">New accounts and passphrase checks, which cost the server most and are what a guesser repeats.</param>
/// <param name="LogsPerHour">Game log entries of one address. A player writes one when Dia change hands, when the game pauses and
/// after a purchase: a few dozen in an evening.</param>
/// <param name="ServerLogsPerHour">Game log entries of all players together past their own shares, which bounds how fast the logs
/// can grow without letting anyone spend another's share.</param>
/// <param name="AccountLogsPerHour">Each player's own share of game log entries, which others' entries never take from.</param>
public sealed record RateLimits(
    int RequestsPerSecond, int RequestBurst, int EntriesPerMinute, int LogsPerHour, int ServerLogsPerHour, int AccountLogsPerHour)
{
    /// <summary>Room for a household that starts its games together, each with a first download of some 170 files.</summary>
    public static RateLimits Default { get; } =
        new(RequestsPerSecond: 200, RequestBurst: 2000, EntriesPerMinute: 30, LogsPerHour: 600, ServerLogsPerHour: 30_000, AccountLogsPerHour: 60);

    /// <summary>For benchmarks, whose many players share one address.</summary>
    public static RateLimits None { get; } = new(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue);
}

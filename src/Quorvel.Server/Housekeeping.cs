using Quorvel.Server.Rankings;
using Quorvel.Server.Storage;

namespace Quorvel.Server;

/// <summary>
/// Ends seasons and drops what has expired: posts, logs, the answers to once-only requests and refusals of friendship. It runs
/// ahead of the first request after its time, which no player can tell from a timer, and which also catches up after the server
/// was off.
/// </summary>
internal sealed class Housekeeping(Database database, Stores stores, Seasons seasons, TimeProvider time)
{
    private static readonly TimeSpan Interval = TimeSpan.FromHours(1);
    private static readonly TimeSpan LogLife = TimeSpan.FromDays(365);

    private long dueAt;

    public void RunIfDue()
    {
        if (time.Now() < Volatile.Read(ref dueAt))
            return;

        long nextSeasonEnd = database.Write(() =>
        {
            stores.Posts.DropExpired();
            stores.Journal.DropLogsOlderThan(LogLife);
            stores.Journal.DropExpiredAnswers();
            stores.Friends.DropExpiredRejections();
            return seasons.RollOver();
        });
        Volatile.Write(ref dueAt, Math.Min(nextSeasonEnd, time.In(Interval)));
    }
}

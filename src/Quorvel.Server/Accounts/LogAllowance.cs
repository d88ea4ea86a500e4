namespace Quorvel.Server.Accounts;

/// <summary>
/// The game logs that the whole server takes past its players' own shares, refilled evenly over the hour. Only what a player logs
/// beyond its share draws on it, so however much others log, a player within its share is heard.
/// </summary>
internal sealed class LogAllowance(int perHour, TimeProvider time)
{
    private readonly Lock gate = new();
    private double left = perHour;
    private DateTimeOffset filledAt = time.GetUtcNow();

    public bool TryTake()
    {
        lock (gate)
        {
            var now = time.GetUtcNow();
            left = Math.Min(perHour, left + (perHour * (now - filledAt).TotalHours));
            filledAt = now;
            if (left < 1)
                return false;

            left--;
            return true;
        }
    }
}

namespace Quorvel.Server.Realtime;

internal static class Deadline
{
    /// <summary>Runs <paramref name="expired"/> once. It may still run just after the timer is disposed, so it checks its ground.</summary>
    public static ITimer After(this TimeProvider time, TimeSpan delay, Action expired) =>
        time.CreateTimer(_ => expired(), null, delay, Timeout.InfiniteTimeSpan);
}

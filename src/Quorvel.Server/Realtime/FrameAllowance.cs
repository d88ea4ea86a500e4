namespace Quorvel.Server.Realtime;

/// <summary>How many frames a peer may still send: a bucket that refills at a steady rate.</summary>
internal sealed class FrameAllowance(TimeProvider time, double perSecond, double burst)
{
    private readonly double capacity = burst;
    private double left = burst;
    private long refilledAt = time.GetTimestamp();

    public bool TryTake()
    {
        var now = time.GetTimestamp();
        left = Math.Min(capacity, left + time.GetElapsedTime(refilledAt, now).TotalSeconds * perSecond);
        refilledAt = now;
        if (left < 1)
            return false;

        left--;
        return true;
    }
}

namespace Quorvel.Engine;

/// <summary>Time as the frames see it, in seconds. "Scaled" time follows <see cref="TimeScale"/> and does not leap after a stall.</summary>
public sealed class FrameClock
{
    public const float FixedStep = 0.02f;
    private const float LongestFrame = 1f / 3;

    private double fixedTime;

    public long Frame { get; private set; }

    public float TimeScale { get; set; } = 1;

    public double Time { get; private set; }

    public float Delta { get; private set; }

    /// <summary>When this frame began, on the clock that stamps input events.</summary>
    public double UnscaledTime { get; private set; }

    public float UnscaledDelta { get; private set; }

    internal void Advance(double now)
    {
        Frame++;
        double elapsed = Math.Max(0, now - UnscaledTime);
        double scaled = Math.Min(elapsed, LongestFrame) * TimeScale;
        UnscaledDelta = (float)elapsed;
        UnscaledTime += elapsed;
        Delta = (float)scaled;
        Time += scaled;
    }

    internal bool TakeFixedStep()
    {
        if (fixedTime + FixedStep > Time)
            return false;
        fixedTime += FixedStep;
        return true;
    }
}

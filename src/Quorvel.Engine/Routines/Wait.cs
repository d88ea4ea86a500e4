namespace Quorvel.Engine.Routines;

/// <summary>
/// What a routine can yield, besides null (the next frame), another <see cref="System.Collections.IEnumerator"/> (run it to its end)
/// and a <see cref="Routine"/> (wait for its end).
/// </summary>
public sealed class Wait
{
    private Wait() { }

    public static Wait FixedStep { get; } = new() { Phase = FramePhase.Fixed };

    internal FramePhase Phase { get; private init; } = FramePhase.Update;

    internal float Duration { get; private init; }

    internal bool IsUnscaled { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    /// <summary>At least one frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait UnscaledSeconds(float seconds) => new() { Duration = seconds, IsUnscaled = true };

    /// <summary>No wait at all when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());
}

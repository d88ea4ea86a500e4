/*
 * Runs an iterator in slices, with a stack for iterators that yield further iterators.
 * RunToNextWait advances the top one until a yield has to be waited for, BeginWait records that
 * wait, and IsDue tells in later phases whether it is over. After the first run, IsDue must be
 * asked before each resumption, because RunToNextWait does not check the wait itself.
 */
using System.Collections;
using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Routines;

/// <summary>A flow that is stepped by the frames. Stopping it lets the step that is running finish.</summary>
public sealed class Routine
{
    /// <summary>Frame times are summed in floating point; without this a wait of exactly twelve frames could take thirteen.</summary>
    private const double Tolerance = 1e-6;

    private readonly Stack<IEnumerator> calls = new();
    private readonly Component owner;
    /// <summary>
    /// Null for a routine that outlives deactivation; otherwise the owner's count at the start, so
    /// one StopRoutines call ends the routine without having to find it.
    /// </summary>
    private readonly int? generation;
    private bool hasEnded;
    private Wait? wait;
    private long waitingSinceFrame;
    private double dueTime;

    internal Routine(Component owner, IEnumerator steps, bool outlivesDeactivation)
    {
        this.owner = owner;
        generation = outlivesDeactivation ? null : owner.RoutineGeneration;
        hasEnded = !outlivesDeactivation && !owner.Node.IsActiveInScene;
        calls.Push(steps);
    }

    public bool IsRunning => !hasEnded && owner.IsAlive && (generation == null || generation == owner.RoutineGeneration);

    public void Stop() => hasEnded = true;

    internal bool IsDue(FramePhase phase, FrameClock clock)
    {
        if (phase != (wait?.Phase ?? FramePhase.Update))
            return false;
        if (phase != FramePhase.Update)
            return true;
        // A wait cannot end in the frame it began in, so Seconds(0) still takes one frame.
        if (clock.Frame == waitingSinceFrame)
            return false;
        return wait == null || (wait.Condition?.Invoke() ?? Now(wait, clock) + Tolerance >= dueTime);
    }

    internal void RunToNextWait(FrameClock clock)
    {
        while (IsRunning)
        {
            var steps = calls.Peek();
            if (!steps.MoveNext())
            {
                calls.Pop();
                // A finished nested iterator hands back to its caller within the same loop; only
                // the end of the outermost one ends the routine.
                hasEnded |= calls.Count == 0;
            }
            else if (steps.Current is IEnumerator nested)
            {
                calls.Push(nested);
            }
            else if (BeginWait(steps.Current, clock))
            {
                return;
            }
        }
    }

    private static double Now(Wait wait, FrameClock clock) => wait.IsUnscaled ? clock.UnscaledTime : clock.Time;

    private static Wait UntilEnded(Routine other) => Wait.While(() => other.IsRunning);

    private bool BeginWait(object? yielded, FrameClock clock)
    {
        wait = yielded switch
        {
            null => null,
            Wait given => given,
            Routine other => UntilEnded(other),
            _ => throw new InvalidOperationException($"A routine cannot wait for a {yielded.GetType().Name}."),
        };
        waitingSinceFrame = clock.Frame;
        dueTime = wait == null ? 0 : Now(wait, clock) + wait.Duration;
        // False only when a condition holds already, and the loop then goes straight on: yielding
        // a routine that has ended costs no frame.
        return wait?.Condition?.Invoke() != true;
    }
}

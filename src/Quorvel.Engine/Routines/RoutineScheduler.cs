/*
 * Starts routines and offers each frame phase to those still running, in list order. Step catches
 * what a routine throws, stops that routine and reports the error, so the others still get their
 * turn.
 */
using System.Collections;
using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Routines;

internal sealed class RoutineScheduler(GameHost host)
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator steps, bool outlivesDeactivation)
    {
        var routine = new Routine(owner, steps, outlivesDeactivation);
        Step(routine, phase: null);
        if (routine.IsRunning)
            routines.Add(routine);
        return routine;
    }

    public void Resume(FramePhase phase)
    {
        // The count is taken first because a running routine may start others, which are appended
        // and have already had their first run.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].IsRunning)
                Step(routines[i], phase);
        }

        // Removal waits for this phase, after the loop, so no index shifts while routines run.
        if (phase == FramePhase.End)
            routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Step(Routine routine, FramePhase? phase)
    {
        try
        {
            if (phase == null || routine.IsDue(phase.Value, host.Clock))
                routine.RunToNextWait(host.Clock);
        }
        catch (Exception error)
        {
            routine.Stop();
            host.Report(error);
        }
    }
}

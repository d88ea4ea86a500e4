/*
 * Keeps one list of components for each frame phase and a queue of those still due their first
 * frame. Enlist fills both when a component starts to run; components that stop are dropped
 * lazily, when Run or RunFirstFrames next comes to them. The bits in ListedPhases mirror the
 * lists, so a component is not added twice.
 */
using System.Reflection;

namespace Quorvel.Engine.Scenes;

/// <summary>Runs the frame steps of components, in the order in which they were enabled. Only those that have a step are visited.</summary>
internal sealed class ComponentScheduler(GameHost host)
{
    /// <summary>
    /// The order must match the numbers of FramePhase, since Run uses the phase as an index here
    /// and in listsByPhase.
    /// </summary>
    private static readonly (string Name, Action<Component> Call)[] Steps =
    [
        (nameof(Component.OnFixedStep), component => component.OnFixedStep()),
        (nameof(Component.OnUpdate), component => component.OnUpdate()),
        (nameof(Component.OnLateUpdate), component => component.OnLateUpdate()),
    ];

    private readonly List<Component>[] listsByPhase = [[], [], []];
    private readonly Queue<Component> awaitingFirstFrame = new();
    private readonly Dictionary<Type, int> phasesByType = [];

    public void Enlist(Component component)
    {
        if (!component.HadFirstFrame)
            awaitingFirstFrame.Enqueue(component);

        // Only phases whose bit is clear are added, so a component switched off and on between two
        // passes keeps its old place.
        int missing = PhasesOf(component.GetType()) & ~component.ListedPhases;
        component.ListedPhases |= missing;
        for (int phase = 0; phase < Steps.Length; phase++)
        {
            if ((missing & (1 << phase)) != 0)
                listsByPhase[phase].Add(component);
        }
    }

    public void RunFirstFrames()
    {
        while (awaitingFirstFrame.TryDequeue(out var component))
        {
            // Switching off and on before the first frame queues a component twice; the flag skips
            // the second entry. One that is not running is queued again by Enlist.
            if (component.HadFirstFrame || !component.IsRunning)
                continue;
            component.HadFirstFrame = true;
            Call(component, static component => component.OnFirstFrame());
        }
    }

    public void Run(FramePhase phase)
    {
        var list = listsByPhase[(int)phase];
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                component.ListedPhases &= ~(1 << (int)phase);
                continue;
            }

            // Survivors move down over the dropped entries; kept never passes i, so no unvisited
            // entry is overwritten.
            list[kept++] = component;
            if (component.HadFirstFrame)
                Call(component, Steps[(int)phase].Call);
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    public void Call(Component component, Action<Component> step)
    {
        try
        {
            step(component);
        }
        catch (Exception error)
        {
            host.Report(error);
        }
    }

    private int PhasesOf(Type type)
    {
        if (phasesByType.TryGetValue(type, out int phases))
            return phases;
        for (int phase = 0; phase < Steps.Length; phase++)
        {
            var step = type.GetMethod(Steps[phase].Name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            // An override is declared by a subclass, so its bit is set: a type overriding only
            // OnUpdate gets 1 << 1 = 2.
            if (step?.DeclaringType != typeof(Component))
                phases |= 1 << phase;
        }

        return phasesByType[type] = phases;
    }
}

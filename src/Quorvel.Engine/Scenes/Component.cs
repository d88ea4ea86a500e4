using System.Collections;
using Quorvel.Engine.Routines;

namespace Quorvel.Engine.Scenes;

/// <summary>One behaviour of a <see cref="Scenes.Node"/>. None of its steps run until the node is active in a scene.</summary>
public abstract class Component : SceneObject
{
    private Node? node;
    private bool enabled = true;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to a node.");

    /// <summary>A disabled component gets no frame steps, but its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on a node that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    internal bool WasCreated { get; private set; }

    internal bool HadFirstFrame { get; set; }

    /// <summary>The frame phases whose lists hold this component, as bits.</summary>
    internal int ListedPhases { get; set; }

    /// <summary>Counts the times that all routines were stopped; a routine lives as long as this stays what it was.</summary>
    internal int RoutineGeneration { get; private set; }

    protected static GameHost Host => GameHost.Current;

    protected static FrameClock Clock => GameHost.Current.Clock;

    /// <summary>Runs the routine at once up to its first wait. It ends with this component, or when the node is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps) => Host.Routines.Start(this, steps, outlivesDeactivation: false);

    public void StopRoutines() => RoutineGeneration++;

    /// <summary>Calls the action later, unless this component is destroyed or the returned routine is stopped first.</summary>
    public Routine CallLater(float seconds, Action action)
    {
        return Host.Routines.Start(this, Call(), outlivesDeactivation: true);

        IEnumerator Call()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>Removes this component alone, at once.</summary>
    public void Destroy()
    {
        if (!IsAlive)
            return;
        Kill();
        NotifyDestroyed();
        node?.Remove(this);
    }

    internal void AttachTo(Node owner) =>
        node = node == null ? owner : throw new InvalidOperationException($"This {GetType().Name} already belongs to {node.Name}.");

    internal void Kill() => IsAlive = false;

    internal void NotifyDestroyed()
    {
        Refresh();
        if (!WasCreated)
            return;
        WasCreated = false;
        Host.Components.Call(this, static component => component.OnDestroy());
    }

    /// <summary>Runs the steps that the present state of the component and its node call for.</summary>
    internal void Refresh()
    {
        if (!WasCreated && IsAlive && node is { IsActiveInScene: true })
        {
            WasCreated = true;
            Host.Components.Call(this, static component => component.OnCreate());
        }

        bool shouldRun = IsAlive && enabled && node is { IsActiveInScene: true };
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Host.Components.Enlist(this);
            Host.Components.Call(this, static component => component.OnEnable());
        }
        else
        {
            Host.Components.Call(this, static component => component.OnDisable());
        }
    }

    /// <summary>Once, as soon as the node is active in a scene. The whole tree is in place; parents are created before their children.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Once, before the first update, when every component that arrived with this one has been created.</summary>
    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>The window was minimised or restored.</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }
}

using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Tweens;

/// <summary>A change spread over time. It starts when it is made and ends, without completing, when its node is destroyed.</summary>
public abstract class Tween
{
    public const int Forever = -1;

    private Action? completed;
    private bool hasEnded;

    /// <param name="channel">A new tween replaces the node's running one of the same channel.</param>
    private protected Tween(Node node, string? channel)
    {
        Node = node;
        Channel = channel;
        GameHost.Current.Tweens.Add(this);
    }

    public bool IsRunning => !hasEnded && Node.IsAlive;

    internal Node Node { get; }

    internal string? Channel { get; }

    /// <summary>Adds an action for when the tween runs to its end. A killed or replaced tween does not call it.</summary>
    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    public void Kill()
    {
        if (!IsRunning)
            return;
        hasEnded = true;
        OnKilled();
    }

    internal abstract void Advance(FrameClock clock);

    private protected virtual void OnKilled() { }

    private protected void Complete()
    {
        hasEnded = true;
        completed?.Invoke();
    }
}

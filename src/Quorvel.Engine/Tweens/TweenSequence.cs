/*
 * Runs steps in order: each Advance checks whether the current step's tweens have ended and, if
 * so, starts the next. It does not move those tweens itself, as they joined the runner when they
 * were made.
 */
using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Tweens;

/// <summary>Tweens one after another. Each is made when its turn comes, so it starts from where the last one left off.</summary>
public sealed class TweenSequence(Node node) : Tween(node, channel: null)
{
    private readonly List<List<Func<Tween?>>> steps = [];
    private readonly List<Tween> playing = [];
    private int nextStep;

    public TweenSequence Append(Func<Tween> start) => AppendStep(start);

    public TweenSequence AppendPause(float seconds) => Append(() => new ValueTween(Node, channel: null, seconds, _ => { }));

    public TweenSequence AppendCall(Action action) => AppendStep(() =>
    {
        action();
        return null;
    });

    internal override void Advance(FrameClock clock)
    {
        // The loop lets steps without a tween, such as calls, pass within one frame, and completes
        // the sequence after the last.
        while (IsRunning && !playing.Exists(static tween => tween.IsRunning))
        {
            playing.Clear();
            if (nextStep < steps.Count)
                StartStep(steps[nextStep++]);
            else
                Complete();
        }
    }

    /// <summary>
    /// The current step's tweens end with the sequence; later steps are never made.
    /// </summary>
    private protected override void OnKilled() => playing.ForEach(tween => tween.Kill());

    private TweenSequence AppendStep(Func<Tween?> start)
    {
        steps.Add([start]);
        return this;
    }

    private void StartStep(List<Func<Tween?>> step)
    {
        foreach (var start in step)
        {
            if (start() is { } tween)
                playing.Add(tween);
        }
    }
}

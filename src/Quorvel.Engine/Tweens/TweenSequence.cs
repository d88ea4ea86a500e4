using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Tweens;

/// <summary>Tweens one after another. Each is made when its turn comes, so it starts from where the last one left off.</summary>
public sealed class TweenSequence(Node node) : Tween(node, channel: null)
{
    private readonly List<List<Func<Tween?>>> steps = [];
    private readonly List<Tween> playing = [];
    private int nextStep;
    private int passesLeft = 1;

    public TweenSequence Append(Func<Tween> start) => AppendStep(start);

    public TweenSequence AppendPause(float seconds) => Append(() => new ValueTween(Node, channel: null, seconds, _ => { }));

    public TweenSequence AppendCall(Action action) => AppendStep(() =>
    {
        action();
        return null;
    });

    public TweenSequence Looped(int times = Forever)
    {
        passesLeft = times;
        return this;
    }

    internal override void Advance(FrameClock clock)
    {
        bool hasRestarted = false;
        while (IsRunning && !playing.Exists(static tween => tween.IsRunning))
        {
            playing.Clear();
            if (nextStep < steps.Count)
            {
                StartStep(steps[nextStep++]);
            }
            else if (passesLeft != Forever && --passesLeft <= 0)
            {
                Complete();
            }
            else
            {
                // A loop of nothing but calls must not spin within one frame.
                nextStep = 0;
                if (hasRestarted)
                    return;
                hasRestarted = true;
            }
        }
    }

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

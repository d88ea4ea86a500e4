using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Tweens;

/// <summary>Feeds a progress from 0 to 1 to an action. <see cref="NodeTweens"/> makes the common ones.</summary>
public sealed class ValueTween(Node node, string? channel, float duration, Action<float> apply) : Tween(node, channel)
{
    private Ease ease = Ease.Linear;
    private int passes = 1;
    private bool turnsBack;
    private bool isUnscaled;
    private double elapsed;

    /// <summary>Undoes a tween that only disturbs its node, such as a shake, when it is cut short.</summary>
    internal Action? Restore { get; init; }

    public ValueTween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    public ValueTween Delayed(float seconds)
    {
        elapsed = -seconds;
        return this;
    }

    /// <param name="backAndForth">Every second pass runs backwards.</param>
    public ValueTween Looped(int times = Forever, bool backAndForth = false)
    {
        (passes, turnsBack) = (times, backAndForth);
        return this;
    }

    /// <summary>Keeps running while the clock's time scale is 0.</summary>
    public ValueTween Unscaled()
    {
        isUnscaled = true;
        return this;
    }

    internal override void Advance(FrameClock clock)
    {
        elapsed += isUnscaled ? clock.UnscaledDelta : clock.Delta;
        if (elapsed < 0)
            return;

        double progress = duration > 0 ? elapsed / duration + 1e-5 : double.PositiveInfinity;
        bool isOver = duration <= 0 || (passes != Forever && progress >= passes);
        int pass = isOver ? Math.Max(passes, 1) - 1 : (int)progress;
        float within = isOver ? 1 : (float)(progress - pass);
        apply(ease.Apply(turnsBack && pass % 2 == 1 ? 1 - within : within));
        if (isOver)
            Complete();
    }

    private protected override void OnKilled() => Restore?.Invoke();
}

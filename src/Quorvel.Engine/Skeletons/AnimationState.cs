namespace Quorvel.Engine.Skeletons;

/// <summary>Plays one animation at a time on a pose.</summary>
public sealed class AnimationState(SkeletonRig rig)
{
    private readonly Pose fadingOut = new(rig);
    private Action? completed;
    private float fadeLength;
    private float fadeLeft;

    public Pose Pose { get; } = new(rig);

    /// <summary>The animation that is playing, or holding its last frame.</summary>
    public SkeletonAnimation? Current { get; private set; }

    public bool IsLooping { get; private set; }

    /// <summary>Seconds into the current animation.</summary>
    public float Time { get; private set; }

    /// <param name="onComplete">Called once, when the end is first reached; never if the animation is replaced or stopped before.</param>
    /// <param name="crossFade">The seconds over which the animation that was playing gives way.</param>
    public void Play(SkeletonAnimation animation, bool loop, Action? onComplete = null, float crossFade = 0)
    {
        fadingOut.CopyFrom(Pose);
        fadeLength = fadeLeft = Current == null ? 0 : crossFade;
        (Current, IsLooping, Time, completed) = (animation, loop, 0, onComplete);
        Apply();
    }

    /// <summary>Drops the animation and returns to the rest pose.</summary>
    public void Stop()
    {
        (Current, Time, completed, fadeLeft) = (null, 0, null, 0);
        Apply();
    }

    public void Advance(float seconds)
    {
        if (Current == null)
            return;

        Time += seconds;
        fadeLeft -= seconds;
        bool reachedEnd = Time >= Current.Duration;
        if (reachedEnd)
            Time = IsLooping ? Time % Current.Duration : Current.Duration;
        Apply();

        if (reachedEnd && completed is { } notify)
        {
            // Cleared first: the handler usually starts the next animation.
            completed = null;
            notify();
        }
    }

    private void Apply()
    {
        Pose.Set(Current, Time);
        if (fadeLeft > 0 && fadeLength > 0)
            Pose.BlendTowards(fadingOut, Math.Min(1, fadeLeft / fadeLength));
    }
}

namespace Quorvel.Engine.Tweens;

/// <summary>How a tween's progress bends over its time.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Overshoots a little and settles.</summary>
    OutBack,
    OutBounce,
}

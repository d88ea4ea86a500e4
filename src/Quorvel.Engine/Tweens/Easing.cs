/*
 * Bends a tween's linear progress into the weight that it applies; each curve runs from 0 to 1.
 */
namespace Quorvel.Engine.Tweens;

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>Linear interpolation whose weight is held to 0..1.</summary>
    public static float Mix(float from, float to, float weight) => float.Lerp(from, to, Math.Clamp(weight, 0, 1));

    /// <summary>
    /// From 1 on the result is exactly 1, free of rounding; before that OutBack may exceed 1.
    /// </summary>
    public static float Apply(this Ease ease, float t) => t >= 1 ? 1 : ease switch
    {
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.InOut => t * t * (3 - 2 * t),
        Ease.OutBack => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
        Ease.OutBounce => 1 - MathF.Abs(float.CosPi(2.5f * t * t)) * (1 - t),
        _ => t,
    };
}

using SkiaSharp;

namespace Quorvel.Engine.Skeletons;

/// <summary>Bends a two-bone limb, drawn hanging straight down, so that its end stays on a target: a leg over a planted foot.</summary>
/// <param name="Bend">1 turns the middle joint to the left of the limb's drawing, -1 to the right.</param>
public sealed record Reach(int Lower, int Target, float UpperLength, float LowerLength, int Bend)
{
    /// <summary>The bones' angles for a target seen from the limb's top. A target out of reach stretches the limb, leaving no gap.</summary>
    internal (float Upper, float Lower, float Stretch) Solve(SKPoint target)
    {
        float distance = Math.Max(target.Length, 0.01f);
        float direction = MathF.Atan2(-target.X, target.Y);
        float atTop = AngleBetween(UpperLength, distance, LowerLength);
        float atJoint = MathF.PI - AngleBetween(UpperLength, LowerLength, distance);
        float stretch = Math.Max(1, distance / (UpperLength + LowerLength));
        return (float.RadiansToDegrees(direction + Bend * atTop), float.RadiansToDegrees(-Bend * atJoint), stretch);
    }

    private static float AngleBetween(float side, float otherSide, float opposite) =>
        MathF.Acos(Math.Clamp((side * side + otherSide * otherSide - opposite * opposite) / (2 * side * otherSide), -1, 1));
}

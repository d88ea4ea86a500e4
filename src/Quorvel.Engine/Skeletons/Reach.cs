using SkiaSharp;

namespace Quorvel.Engine.Skeletons;

/// <summary>Bends a two-bone limb, drawn hanging straight down, so that its end stays on a target: a leg over a planted foot.</summary>
/// <param name="Bend">1 turns the middle joint to the left of the limb's drawing, -1 to the right.</param>
public sealed record Reach(int Lower, int Target, float UpperLength, float LowerLength, int Bend)
{
    /// <summary>A limb seen from the front bends mostly towards the eye: this share of the angle shows, the rest shortens it.</summary>
    private const float ShownBend = 0.5f;

    /// <summary>The bones' angles for a target seen from the limb's top. A target out of reach stretches the limb.</summary>
    internal (float Upper, float Lower, float Stretch) Solve(SKPoint target)
    {
        float cosine = (target.LengthSquared - UpperLength * UpperLength - LowerLength * LowerLength) / (2 * UpperLength * LowerLength);
        float atJoint = ShownBend * MathF.Acos(Math.Clamp(cosine, -1, 1));
        float across = LowerLength * MathF.Sin(atJoint);
        float along = MathF.Sqrt(Math.Max(0, target.LengthSquared - across * across));
        float atTop = MathF.Atan2(-target.X, target.Y) + Bend * MathF.Atan2(across, along);
        float stretch = along / (UpperLength + LowerLength * MathF.Cos(atJoint));
        return (float.RadiansToDegrees(atTop), float.RadiansToDegrees(-Bend * atJoint), stretch);
    }
}

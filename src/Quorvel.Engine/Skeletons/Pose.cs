/*
 * Keeps one skeleton's channel values in a flat array and derives canvas transforms and colours
 * from them. Setting, copying, blending and writing through the indexer touch only the values, so
 * the derived arrays stay as they were until Resolve runs again. AnimationState fills and blends
 * the values; Figure.Draw calls Resolve before it reads any transform or colour.
 */
using SkiaSharp;

namespace Quorvel.Engine.Skeletons;

/// <summary>Where the bones of one skeleton are at one moment.</summary>
public sealed class Pose
{
    private readonly Bone[] bones;
    private readonly float[] values;
    private readonly SKMatrix[] transforms;
    private readonly SKColorF[] colours;

    public Pose(SkeletonRig rig)
    {
        bones = rig.Bones;
        values = new float[bones.Length * Bone.ChannelCount];
        transforms = new SKMatrix[bones.Length];
        colours = new SKColorF[bones.Length];
        Set(null, 0);
    }

    public ref float this[int bone, Channel channel] => ref values[bone * Bone.ChannelCount + (int)channel];

    /// <summary>Takes the pose of a moment of an animation; without one, the rest pose.</summary>
    public void Set(SkeletonAnimation? animation, float time)
    {
        // Every channel returns to rest first, since tracks cover only some of them and the last
        // animation's values would otherwise linger.
        for (int bone = 0; bone < bones.Length; bone++)
            bones[bone].Rest.CopyTo(values, bone * Bone.ChannelCount);
        foreach (var track in animation?.Tracks ?? [])
            this[track.Bone, track.Channel] = track.ValueAt(time);
    }

    /// <summary>
    /// Both poses need the same rig, as values are matched by place alone.
    /// </summary>
    public void CopyFrom(Pose other) => other.values.CopyTo(values, 0);

    /// <summary>Moves part of the way to another pose. Pictures are not mixed, and stay this pose's.</summary>
    public void BlendTowards(Pose other, float weight)
    {
        for (int bone = 0; bone < bones.Length; bone++)
        {
            for (var channel = Channel.X; channel < Channel.Picture; channel++)
            {
                // Rotation takes the short way round: from 350 to 10 the difference is -340, which
                // becomes +20. A weight of 0 changes nothing, and 1 arrives at the other pose.
                float way = other[bone, channel] - this[bone, channel];
                this[bone, channel] += weight * (channel == Channel.Rotation ? MathF.IEEERemainder(way, 360) : way);
            }
        }
    }

    /// <summary>Carries transforms and colours down the bone tree, for <see cref="TransformOf"/> and <see cref="ColourOf"/>.</summary>
    public void Resolve()
    {
        // One pass is enough because parents come before their children.
        for (int bone = 0; bone < bones.Length; bone++)
        {
            int parent = bones[bone].Parent;
            var above = parent < 0 ? SKMatrix.Identity : transforms[parent];
            // A parent scaled to nothing has no inverse, so the limb then keeps the angles it was
            // given.
            if (bones[bone].Reach is { } reach && above.TryInvert(out var intoParent))
                Bend(bone, reach, intoParent);

            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(this[bone, Channel.Rotation]));
            float scaleX = this[bone, Channel.ScaleX], scaleY = this[bone, Channel.ScaleY];
            // The bone scales first, then turns, then moves, all within its parent's space.
            transforms[bone] = above.PreConcat(new SKMatrix(
                cos * scaleX, -sin * scaleY, this[bone, Channel.X],
                sin * scaleX, cos * scaleY, this[bone, Channel.Y],
                0, 0, 1));

            var inherited = parent < 0 ? new SKColorF(1, 1, 1) : colours[parent];
            colours[bone] = new SKColorF(
                inherited.Red * Share(bone, Channel.Red),
                inherited.Green * Share(bone, Channel.Green),
                inherited.Blue * Share(bone, Channel.Blue),
                inherited.Alpha * Share(bone, Channel.Alpha));
        }
    }

    public SKMatrix TransformOf(int bone) => transforms[bone];

    public SKColorF ColourOf(int bone) => colours[bone];

    private float Share(int bone, Channel channel) => Math.Clamp(this[bone, channel], 0, 1);

    /// <summary>
    /// Overwrites the limb's angles and the upper bone's ScaleY before their matrices are built.
    /// The target must therefore precede the upper bone, or its transform is from the previous
    /// Resolve, and the lower bone must follow it.
    /// </summary>
    private void Bend(int upper, Reach reach, SKMatrix intoParent)
    {
        var target = intoParent.MapPoint(transforms[reach.Target].TransX, transforms[reach.Target].TransY);
        (this[upper, Channel.Rotation], this[reach.Lower, Channel.Rotation], this[upper, Channel.ScaleY]) =
            reach.Solve(target - new SKPoint(this[upper, Channel.X], this[upper, Channel.Y]));
    }
}

/*
 * Loads each skeleton that Scenery lists and reports missing skins and animations, then estimates
 * how many screens of pixels each animation paints. Check is a lazy query, so bundles are read
 * only as its result is enumerated. Faults does the judging, and ScreensFilled poses the skeleton
 * at one moment and adds up its visible pictures.
 */
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Skeletons;
using Quorvel.Rules;

namespace Quorvel.ContentBuilder.Pictures;

/// <summary>The scenery has all that the screens ask of it, and stays cheap enough to draw without a graphics card.</summary>
public sealed class SceneryCheck : IContentCheck
{
    /// <summary>One backdrop, and moving parts that cover little more than half of it.</summary>
    private const float MostScreensFilled = 1.6f;

    private const float ScreenArea = 1920 * 1080;
    /// <summary>
    /// Moments run from 0 to 15/16 of the duration, so a 2 second animation is measured every 0.125
    /// s up to 1.875 s.
    /// </summary>
    private const int MomentsMeasured = 16;

    public IEnumerable<ContentProblem> Check(BuiltContent content) =>
        from scenery in Scenery.All
        from fault in Faults(content.Load<SkeletonData>(scenery.Bundle, scenery.AssetName), scenery.Skins, scenery.Animations)
        select new ContentProblem(content.Paths.Source($"skeletons/{scenery.Bundle}/{scenery.Name}/rig.txt"), 0, fault);

    /// <summary>
    /// Null data ends in a single fault. Otherwise the fill is measured for all animations in the
    /// data, not only those asked for, and only the first of the skins is worn over the default
    /// one.
    /// </summary>
    internal static IEnumerable<string> Faults(SkeletonData? data, IEnumerable<string> skins, IEnumerable<string> animations) =>
        data == null
        ? ["this skeleton is missing"]
        :
        [
            .. skins.Where(name => data.FindSkin(name) == null).Select(name => $"there is no skin {name}"),
            .. animations.Where(name => data.FindAnimation(name) == null).Select(name => $"there is no animation {name}"),
            .. from animation in data.Animations
               let worn = Skin.Combine("", [data.FindSkin(Skin.DefaultName), data.FindSkin(skins.FirstOrDefault(""))])
               let screens = Enumerable.Range(0, MomentsMeasured)
                   .Max(moment => ScreensFilled(data, worn, animation, animation.Duration * moment / MomentsMeasured))
               where screens > MostScreensFilled
               select $"{animation.Name} fills {screens:0.00} screens of pixels; the most is {MostScreensFilled}",
        ];

    private static float ScreensFilled(SkeletonData data, Skin worn, SkeletonAnimation animation, float time)
    {
        var pose = new Pose(data.Rig);
        pose.Set(animation, time);
        pose.Resolve();

        float screens = 0;
        foreach (var attachment in worn.Attachments)
        {
            int bone = data.Rig.Slots[attachment.Slot].Bone;
            // A bone shows one picture at a time, chosen by its Picture channel, so the skin's
            // other attachments on it cost nothing.
            if ((int)pose[bone, Channel.Picture] != attachment.Picture || pose.ColourOf(bone).Alpha <= 0)
                continue;

            var placed = pose.TransformOf(bone);
            // The determinant is the factor by which the transform changes an area: scales of 2
            // and 0.5 without skew give 1. Mirroring makes it negative, hence Abs.
            float growth = Math.Abs((placed.ScaleX * placed.ScaleY) - (placed.SkewX * placed.SkewY));
            // An attachment counts for one screen at most, and overlaps add up: two of 960 by 1080
            // at growth 1 make 1.0.
            screens += Math.Min(1, attachment.Width * attachment.Height * growth / ScreenArea);
        }

        return screens;
    }
}

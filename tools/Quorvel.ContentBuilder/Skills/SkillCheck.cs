/*
 * Pairs each charted skill with the built content and reports missing art first, then sound clip
 * mismatches, each fault worded against the skill's own chart row so that the table to correct is
 * known.
 */
using Quorvel.ContentBuilder.Pictures;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Bundles;
using Quorvel.Engine.Skeletons;

namespace Quorvel.ContentBuilder.Skills;

/// <summary>Every skill of the chart has its skeleton, skin, animations and clip, and is as cheap to draw as the scenery.</summary>
public sealed class SkillCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Check(BuiltContent content) =>
        from skill in ChartedSkill.All(content.Paths)
        from fault in ArtFaults(skill, content).Concat(ClipFaults(skill, content))
        select skill.Row.Problem($"{skill.Look.Bundle}/{skill.Look.Name}: {fault}");

    private static IEnumerable<string> ArtFaults(ChartedSkill skill, BuiltContent content) =>
        SceneryCheck.Faults(content.Load<SkeletonData>(skill.Look.Bundle, skill.Look.Skeleton), [skill.Look.Skin], skill.Look.Animations);

    /// <summary>
    /// The order of the cases matters: an empty cell passes at once, a clip on a look that has none
    /// is refused before any lookup, and only then is the bundle searched.
    /// </summary>
    private static IEnumerable<string> ClipFaults(ChartedSkill skill, BuiltContent content) => skill.Row["FX_Sound"] switch
    {
        "" => [],
        var clip when !skill.Look.HasClip => [$"this kind of skill would never play {clip}"],
        var clip when !content.Has(skill.Look.Bundle, clip, AssetKind.AudioClip) => [$"there is no clip {clip}"],
        _ => [],
    };
}

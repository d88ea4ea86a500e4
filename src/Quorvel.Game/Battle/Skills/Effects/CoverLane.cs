namespace Quorvel.Game.Battle.Skills.Effects;

/// <summary>The skeleton stands in front of the notes, and that is all the harm it does.</summary>
internal sealed class CoverLane(SkillItem skill) : SkillEffect(skill)
{
    /// <summary>Nothing outlasts the skeleton's loop.</summary>
    public override float Seconds => 0;
}

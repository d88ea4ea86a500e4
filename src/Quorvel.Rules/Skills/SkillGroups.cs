namespace Quorvel.Rules.Skills;

/// <summary>The "Skill_Group" of the skill chart's active skills; every other group is a costume's passive.</summary>
public static class SkillGroups
{
    public const int Ordinary = 100;

    /// <summary>A limited edition: it can be equipped, but not upgraded.</summary>
    public const int Limited = 900;

    public static bool IsActive(int group) => group is Ordinary or Limited;
}

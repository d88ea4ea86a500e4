namespace Quorvel.Rules.Skills;

/// <summary>The "Skill_Category" numbers of the skill chart's active skills, and how many variants each has a look or an effect for.</summary>
public static class SkillCategories
{
    public const int Spray = 11;
    public const int Robot = 12;
    public const int Car = 13;
    public const int Balloon = 14;
    public const int DJ = 15;
    public const int NoteSpeed = 16;
    public const int Buff = 17;
    public const int NoteEffect = 18;
    public const int ScreenEffect = 19;
    public const int Other = 20;

    /// <summary>A row's "Skill_Option" is one of 1 to this many.</summary>
    public static IReadOnlyDictionary<int, int> Variants { get; } = new Dictionary<int, int>
    {
        [Spray] = 3,
        [Robot] = 2,
        [Car] = 2,
        [Balloon] = 2,
        [DJ] = 2,
        [NoteSpeed] = 2,
        [Buff] = 1,
        [NoteEffect] = 3,
        [ScreenEffect] = 7,
        [Other] = 3,
    };

    public static bool Has(int category, int variant) => variant >= 1 && variant <= Variants.GetValueOrDefault(category);
}

namespace Quorvel.Rules.Passives;

/// <summary>
/// A passive's UID says which bonus it gives. The first ranges hold the original levels, the later ones those added with sets;
/// the game adds the bonuses up by these ranges, and the content check refuses a passive outside them.
/// </summary>
public static class PassiveRanges
{
    public static IReadOnlyList<(PassiveBonus Bonus, int First, int Last)> All { get; } =
    [
        (PassiveBonus.JudgeUp, 21001, 21010), (PassiveBonus.JudgeUp, 21046, 21065),
        (PassiveBonus.AutoSkill, 21011, 21022), (PassiveBonus.AutoSkill, 21066, 21077),
        (PassiveBonus.SkillDefence, 21023, 21032), (PassiveBonus.SkillDefence, 21078, 21097),
        (PassiveBonus.JudgeRange, 21033, 21035), (PassiveBonus.JudgeRange, 21098, 21112),
        (PassiveBonus.ComboKeep, 21036, 21045), (PassiveBonus.ComboKeep, 21113, 21132),
        (PassiveBonus.LuckyBox, 21133, 21149),
    ];

    /// <returns>Null for a UID that is no passive.</returns>
    public static PassiveBonus? BonusOf(int uid)
    {
        foreach (var (bonus, first, last) in All)
        {
            if (uid >= first && uid <= last)
                return bonus;
        }

        return null;
    }
}

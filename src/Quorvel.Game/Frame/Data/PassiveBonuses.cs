/*
 * Turns a worn outfit into one CSkillPassive total. Of finds the set's name, weighs each slot
 * against it and hands the slot's passive number and weight to a callback, which ends in Add:
 * there the number is looked up in the chart and its strength, times the weight, goes to the field
 * that its UID selects. CommonManager.SettingPassive passes its own CalcPassive as that callback,
 * which leads back here. The sum is changed in place.
 */
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Rules.Passives;

namespace Quorvel.Game.Frame.Data;

/// <summary>Adds up the passive skills of an outfit. A set counts once for each slot that it covers.</summary>
public static class PassiveBonuses
{
    private const int NoPassive = -1;

    public static CSkillPassive Of(IReadOnlyDictionary<string, CUserCostume> outfit, IEnumerable<CSkillData> skills) =>
        Of(outfit, (sum, uid, multiple) => Add(sum, skills, uid, multiple));

    /// <param name="add">Adds a passive skill, by its number, so many times over.</param>
    public static CSkillPassive Of(IReadOnlyDictionary<string, CUserCostume> outfit, Action<CSkillPassive, int, int> add)
    {
        // No set slot, or a set without a name, becomes "", which Weight reads as no set worn.
        var set = outfit.GetValueOrDefault(CostumeSlots.Set)?.costumeName ?? "";
        var sum = new CSkillPassive();
        foreach (var (slot, costume) in outfit)
        {
            if (Weight(slot, costume, set) is > 0 and var multiple)
                add(sum, costume.costumePassiveUID, multiple);
        }

        return sum;
    }

    /// <summary>Nothing for -1 or a number that is no skill of the chart.</summary>
    public static void Add(CSkillPassive sum, IEnumerable<CSkillData> skills, int uid, int multiple)
    {
        if (uid != NoPassive && skills.FirstOrDefault(row => row.UID == uid) is { } passive)
            Add(sum, passive, multiple);
    }

    public static void Add(CSkillPassive sum, CSkillData passive, int multiple)
    {
        // A strength of 3 with a multiple of 2 adds 6; a UID that matches no case below adds
        // nothing.
        var strength = passive.Skill_Strength * multiple;
        switch (PassiveRanges.BonusOf(passive.UID))
        {
            case PassiveBonus.JudgeUp:
                sum.judgeUpPercent += strength;
                break;
            case PassiveBonus.AutoSkill:
                sum.autoSkillPercent += strength;
                break;
            case PassiveBonus.SkillDefence:
                sum.skillDefencePercent += strength;
                break;
            case PassiveBonus.JudgeRange:
                sum.judgeRangePercent += strength;
                break;
            case PassiveBonus.ComboKeep:
                sum.comboMaintainPercent += strength;
                break;
            case PassiveBonus.LuckyBox:
                sum.luckyBoxPercent += strength;
                break;
        }
    }

    /// <summary>
    /// The order of the arms matters: without a set the first one answers for every slot, so each
    /// named costume counts once. With a set, pieces outside the listed slots count for nothing
    /// even when worn. If PassiveMultiple gives 4 and KeepsBody is false, the set's passive is
    /// added four times and no other.
    /// </summary>
    private static int Weight(string slot, CUserCostume costume, string set) => slot switch
    {
        _ when set == "" => string.IsNullOrEmpty(costume.costumeName) ? 0 : 1,
        CostumeSlots.Set => CostumeSets.PassiveMultiple(set),
        CostumeSlots.Base or CostumeSlots.Eyes or CostumeSlots.Mic when CostumeSets.KeepsBody(set) => 1,
        _ => 0,
    };
}

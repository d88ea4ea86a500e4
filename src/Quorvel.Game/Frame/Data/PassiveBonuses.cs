using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Rules.Passives;

namespace Quorvel.Game.Frame.Data;

/// <summary>Adds up the passive skills of an outfit. A set counts once for each slot that it covers.</summary>
public static class PassiveBonuses
{
    public static CSkillPassive Of(IReadOnlyDictionary<string, CUserCostume> outfit, IEnumerable<CSkillData> skills)
    {
        var set = outfit.GetValueOrDefault(CostumeSlots.Set)?.costumeName ?? "";
        var sum = new CSkillPassive();
        foreach (var (slot, costume) in outfit)
        {
            if (skills.FirstOrDefault(row => row.UID == costume.costumePassiveUID) is { } passive)
                Add(sum, passive, Weight(slot, costume, set));
        }

        return sum;
    }

    public static void Add(CSkillPassive sum, CSkillData passive, int multiple)
    {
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

    private static int Weight(string slot, CUserCostume costume, string set) => slot switch
    {
        _ when set == "" => string.IsNullOrEmpty(costume.costumeName) ? 0 : 1,
        CostumeSlots.Set => CostumeSets.PassiveMultiple(set),
        CostumeSlots.Base or CostumeSlots.Eyes or CostumeSlots.Mic when CostumeSets.KeepsBody(set) => 1,
        _ => 0,
    };
}

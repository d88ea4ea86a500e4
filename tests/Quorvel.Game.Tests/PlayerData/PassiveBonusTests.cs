/*
 * Checks how the passive skills of a worn outfit add up to bonuses. PassiveBonuses.Add puts one
 * skill's strength into the bonus that its UID selects, and PassiveBonuses.Of does the sum for an
 * outfit, where a costume set can take the place of single slots. The tests use plain objects and
 * need no game world.
 */
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Rules.Costumes;

namespace Quorvel.Game.Tests.PlayerData;

public sealed class PassiveBonusTests
{
    /// <summary>
    /// With strength 2, no set leaves mic and hair at 2 each. The NonBase set silences the hair but
    /// not the mic and counts nine times, 2 * 9 = 18; the AddBase set silences both and counts
    /// eleven times, 22.
    /// </summary>
    [Theory]
    [InlineData("", 2, 2, 0)]
    [InlineData("Set_NonBase_001", 2, 0, 18)]
    [InlineData("Set_AddBase_001", 0, 0, 22)]
    public void A_set_counts_for_the_slots_that_it_covers_and_silences_them(string set, float ofMic, float ofHair, float ofSet)
    {
        var outfit = CostumeSlots.DefaultOutfit();
        outfit[CostumeSlots.Mic].costumePassiveUID = 21001;
        outfit[CostumeSlots.Hair].costumePassiveUID = 21070;
        outfit[CostumeSlots.Set] = new CUserCostume(set, 21140, 1, isLimit: false);

        // Covers UIDs 21001 to 21149, so the three passives worn here are found.
        var sum = PassiveBonuses.Of(outfit, Enumerable.Range(21001, 149).Select(uid => new CSkillData { UID = uid, Skill_Strength = 2 }));

        Assert.Equal((ofMic, ofHair, ofSet), (sum.judgeUpPercent, sum.autoSkillPercent, sum.luckyBoxPercent));
    }

    /// <summary>The first and last UID of each bonus's ranges, and the UIDs beside them, as the skill chart numbers them.</summary>
    [Theory]
    [InlineData(21000, "")]
    [InlineData(21001, "judge up"), InlineData(21010, "judge up"), InlineData(21046, "judge up"), InlineData(21065, "judge up")]
    [InlineData(21011, "auto skill"), InlineData(21022, "auto skill"), InlineData(21066, "auto skill"), InlineData(21077, "auto skill")]
    [InlineData(21023, "skill defence"), InlineData(21032, "skill defence"), InlineData(21078, "skill defence"), InlineData(21097, "skill defence")]
    [InlineData(21033, "judge range"), InlineData(21035, "judge range"), InlineData(21098, "judge range"), InlineData(21112, "judge range")]
    [InlineData(21036, "combo keep"), InlineData(21045, "combo keep"), InlineData(21113, "combo keep"), InlineData(21132, "combo keep")]
    [InlineData(21133, "lucky box"), InlineData(21149, "lucky box")]
    [InlineData(21150, "")]
    public void Each_passive_gives_the_one_bonus_that_its_uid_names(int uid, string bonus)
    {
        var sum = new CSkillPassive();
        PassiveBonuses.Add(sum, new CSkillData { UID = uid, Skill_Strength = 3 }, multiple: 1);

        (string Bonus, float Value)[] given =
        [
            ("judge up", sum.judgeUpPercent), ("auto skill", sum.autoSkillPercent), ("skill defence", sum.skillDefencePercent),
            ("judge range", sum.judgeRangePercent), ("combo keep", sum.comboMaintainPercent), ("lucky box", sum.luckyBoxPercent),
        ];
        // Exactly one bonus may be above zero, or none for a UID just outside the ranges, so a UID
        // that fell into two ranges would fail here.
        Assert.Equal(bonus == "" ? [] : [bonus], given.Where(each => each.Value != 0).Select(each => each.Bonus));
        // A multiple of 1 passes the strength of 3 through unchanged.
        Assert.All(given.Where(each => each.Value != 0), each => Assert.Equal(3, each.Value));
    }
}

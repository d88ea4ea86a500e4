using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Tests.PlayerData;

public sealed class PassiveBonusTests
{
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

        var sum = PassiveBonuses.Of(outfit, Enumerable.Range(21001, 149).Select(uid => new CSkillData { UID = uid, Skill_Strength = 2 }));

        Assert.Equal((ofMic, ofHair, ofSet), (sum.judgeUpPercent, sum.autoSkillPercent, sum.luckyBoxPercent));
    }
}

/*
 * Plays through the passive skills of costumes in the shop: rolling one, upgrading it, wearing it
 * and using it in battle. The tests click through the shop by node name, then compare what the
 * screen shows with what the server has stored. Where a test needs a certain passive, it is put on
 * the part through the setUp change before the shop opens, which avoids the chance of a roll.
 * Waits between clicks matter, because the roll and the upgrade window only show their results
 * after some seconds.
 */
using System.Numerics;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Ui;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.Costumes;
using Quorvel.Game.Shop.Costumes.Rules;
using Quorvel.Game.Tests.Backend;
using Quorvel.Rules.Costumes;
using Quorvel.Testing;
using Quorvel.Testing.Battle;

namespace Quorvel.Game.Tests.Shop.Costumes;

public sealed class PassiveTests
{
    private const string Hair = "Hair_001_1";
    /// <summary>
    /// UID of a passive in the skill chart. The tests also use the one three places on, which still
    /// has one upgrade ahead of it.
    /// </summary>
    private const int GoodEar = 21001;

    [Fact]
    public void A_rolled_and_upgraded_passive_survives_a_change_of_clothes_and_a_restart()
    {
        using var world = new TestWorld();
        // The 10 DIA are exactly the price of a first roll, so the balance of 0 at the end also
        // shows that the upgrade took no DIA.
        var ann = world.InCostumeShop(dia: 10).Taps("DressRoomTab DRHairTab Hair_001_1 SkillTab HairSkill");
        Assert.False(ann.Sees("PSkillUpgradeButton"));

        // MicSkill is tapped while the roll is still running. HairSkill must remain selected, or
        // the result would appear beside the wrong part.
        ann.Taps("pSkillRandomButton YesButton MicSkill");
        // The result is read from the server before the screen reveals it: the passive is stored
        // at once, while its title shows only after the wait of 3.5 seconds.
        var rolled = ann.Charts.GetSkill(ann.Stored.User.costume[CostumeSlots.Hair].costumePassiveUID)!;
        Assert.False(ann.ReadsKey(rolled.Language_Title!));
        ann.Run(3.5);
        Assert.True(ann.ReadsKey(rolled.Language_Title!));
        Assert.True(ann.Sees("HairSkill/SelectedPassive"));

        ann.Taps("PSkillUpgradeButton").Run(2);
        ann.Taps("PSkillUpgradeButton YesButton");
        Assert.Equal("0", ann.TextOf("PSItemAmount"));

        // The hair is applied again after the upgrade, because putting a part on must carry its
        // new passive into the worn outfit and not bring back the old one.
        ann = world.Restart(ann.Taps("PSkillUpgradeExit DressRoomTab Hair_001_1 MCItemApplyButton"));
        var owned = ann.Data.inventory.FindCostume(CostumeSlots.Hair, Hair)!;
        // Limit_Count of a skill row is compared with the new passive's UID, as it names the
        // passive that an upgrade leads to. The quantity of 0 is the one copy used up.
        Assert.Equal((rolled.Limit_Count, 0), (owned.costumePassiveUID, owned.costumeQuantity));
        Assert.Equal(rolled.Limit_Count, ann.Data.user.costume[CostumeSlots.Hair].costumePassiveUID);
        Assert.Equal((5000 - rolled.Cost_Value, 0), (ann.Data.inventory.drazz, ann.Data.inventory.dia));
    }

    [Fact]
    public void The_upgraded_passive_of_a_set_lifts_hits_in_the_next_battle()
    {
        using var world = new TestWorld();
        var ann = WearingSet(world, "Set_AddBase_002", GoodEar + 3).Taps("PackageSkill PSkillUpgradeButton");
        ann.Run(2);
        ann.Taps("PSkillUpgradeButton YesButton").Run(2);
        // A set is upgraded for DIA and not for copies: 500 falls to 250 and the quantity stays 1.
        Assert.Equal((250, 1), (ann.Stored.Inventory.dia, ann.Stored.Inventory.costumeDic[CostumeSlots.Set][0].costumeQuantity));
        Assert.True(ann.Sees("PSUpgradeMAX"));
        Assert.False(ann.Sees("PSUpgradeInfo") || ann.CanTap("PSkillUpgradeButton"));

        var bob = world.SignedInPlayer("Bob");
        world.StartBattle(1, ann.Taps("PSkillUpgradeExit MCShopExit"), bob);
        // The passive's 2.5 percent counts eleven times for this set, the x11 that its tile shows,
        // which makes 27.5.
        Assert.Equal(2.5f * 11, ann.BattleScene!.uiGame.Passive.judgeUpPercent);

        // Both play with the very same slips, so only the passive can set them apart.
        var sloppy = new PlayStyle { Deviation = 0.06 };
        using SimulatedPlayer annsHands = new(ann.Host, sloppy), bobsHands = new(bob.Host, sloppy);
        world.Run(30);
        var (lifted, plain) = (ann.BattleScene!.uiGame.playerData, bob.BattleScene!.uiGame.playerData);
        // The plain score must be above zero as well, or a battle in which the second player hit
        // nothing would pass as proof.
        Assert.True(lifted.score > plain.score && plain.score > 0, $"{lifted.score} against {plain.score}");
    }

    [Theory]
    [InlineData("Set_NonBase_001", "Eyes Skin Package", "x9")]
    [InlineData("Set_AddBase_002", "Package", "x11")]
    public void A_set_leaves_only_the_tiles_that_it_does_not_cover(string set, string tiles, string multiple)
    {
        using var world = new TestWorld();
        var ann = WearingSet(world, set, GoodEar);

        // Compares names in slot order, so a tile too many fails just like a missing one. The
        // second set hides Eyes and Skin too, and its multiple is x11 where the first has x9.
        Assert.Equal(tiles.Split(' '), PassiveSlot.All.Where(slot => ann.Sees(slot.Tile)).Select(slot => slot.Name));
        Assert.Equal(multiple, ann.TextOf("PackageAddLabel"));
    }

    [Fact]
    public void Without_a_set_its_tile_and_multiple_are_off()
    {
        using var world = new TestWorld();
        var ann = world.InCostumeShop().Taps("SkillTab");

        // The set's tile is the last slot, so leaving one off the end gives the tiles expected
        // without a set.
        Assert.Equal(PassiveSlot.All.SkipLast(1).Select(slot => slot.Name), PassiveSlot.All.Where(slot => ann.Sees(slot.Tile)).Select(slot => slot.Name));
        Assert.False(ann.Ask(() => UIMCShopPopup.GetInstance()!.Node.Find("PackageAddLabel").Active));
    }

    [Fact]
    public void A_rolled_passive_offers_its_upgrade_at_once()
    {
        using var world = new TestWorld();
        // A passive of -1 means that the part carries none, so the price of a first roll shows and
        // no upgrade is offered.
        var ann = world.InCostumeShop(dia: 100, setUp: change => change.SetPassive(CostumeSlots.Hair, Hair, -1)).Taps("SkillTab HairSkill");
        Assert.Equal((false, true, false), (ann.Sees("pSkillChangeTextLabel"), ann.Sees("pSkillRandomPriceObjects"), ann.Sees("PSkillUpgradeButton")));

        ann.Taps("pSkillRandomButton YesButton");

        Assert.Equal((true, false, true), (ann.Sees("pSkillChangeTextLabel"), ann.Sees("pSkillRandomPriceObjects"), ann.Sees("PSkillUpgradeButton")));
        Assert.True(ann.ReadsKey("System_Message513"));
    }

    [Fact]
    public void Filling_the_passive_tiles_sums_the_worn_bonuses_again()
    {
        using var world = new TestWorld();
        var ann = WearingSet(world, "Set_AddBase_002", GoodEar + 3);
        float bonus = ann.Ask(() => ann.Data.user.skillPassive.judgeUpPercent);

        ann.Do(() =>
        {
            // Wipes the sums, so that the bonus can only return if filling the tiles works it out
            // again.
            ann.Data.user.skillPassive = new CSkillPassive();
            UIMCShopPopup.GetInstance()!.CreatePassiveSkillWindow(0);
        });

        // Guards the comparison below, which would also hold if both sums were zero.
        Assert.True(bonus > 0);
        Assert.Equal(bonus, ann.Ask(() => ann.Data.user.skillPassive.judgeUpPercent));
    }

    [Fact]
    public void A_draw_of_an_unknown_skill_costs_nothing()
    {
        using var world = new TestWorld();
        var ann = world.InCostumeShop(dia: 10);
        // Empties the player's chart of the passives from GoodEar up, so the drawn skill cannot be
        // looked up. The purse holds just one roll, and it must still be whole afterwards.
        ann.Charts.skillDatas.RemoveAll(skill => skill.UID >= GoodEar);

        ann.Taps("SkillTab HairSkill pSkillRandomButton YesButton").DismissServerError();

        Assert.Equal(10, ann.Stored.Inventory.dia);
        Assert.True(ann.CanTap("pSkillRandomButton"));
    }

    /// <summary>The price goes by what the part carries, whether or not the skill chart still has that passive.</summary>
    [Theory]
    [InlineData(-1, 10)]
    [InlineData(0, 10)]
    [InlineData(GoodEar, 15)]
    [InlineData(99_999, 15)]
    public void A_roll_costs_a_change_whenever_the_part_carries_a_passive(int passive, int price)
    {
        using var world = new TestWorld();
        var ann = world.InCostumeShop(dia: 100, setUp: change => change.SetPassive(CostumeSlots.Hair, Hair, passive));

        ann.Taps("SkillTab HairSkill pSkillRandomButton YesButton");

        // With -1 or 0 the roll costs 10 and leaves 90. Any of the other values here costs 15 and
        // leaves 85, even 99999, which is meant to be missing from the chart.
        Assert.Equal(100 - price, ann.Stored.Inventory.dia);
    }

    [Fact]
    public void An_upgrade_needs_its_copies()
    {
        using var world = new TestWorld();
        var ann = world.InCostumeShop(setUp: change => change.SetPassive(CostumeSlots.Hair, Hair, GoodEar + 3, copiesLeft: 2));

        ann.Taps("SkillTab HairSkill PSkillUpgradeButton").Run(2);

        // With only 2 copies left the click brings up the message about copies, and no question
        // that could be answered with yes.
        Assert.True(ann.Taps("PSkillUpgradeButton").Reads("more copies of Red Snapback"));
        Assert.False(ann.Sees("YesButton"));
    }

    /// <summary>The level texts hang from their left; a set's price mark takes the place of the copies, whose count it leaves alone.</summary>
    [Theory]
    [InlineData(false, -215, "2")]
    [InlineData(true, -158, "")]
    public void The_upgrade_window_places_its_levels_and_price_from_its_middle(bool isSet, float priceY, string copies)
    {
        using var world = new TestWorld();
        var ann = isSet
            ? WearingSet(world, "Set_AddBase_002", GoodEar + 3).Taps("PackageSkill PSkillUpgradeButton")
            : world.InCostumeShop(setUp: change => change.SetPassive(CostumeSlots.Hair, Hair, GoodEar + 3, copiesLeft: 2))
                .Taps("SkillTab HairSkill PSkillUpgradeButton");
        // Measured shortly after opening, while the current level still stands at -23. Two seconds
        // later it has moved to -159 to make room.
        Assert.Equal(new Vector2(210, -23), InWindow(ann, "PCurSkillInfo"));

        ann.Run(2);

        Assert.Equal((new Vector2(210, -159), new Vector2(-97, priceY)), (InWindow(ann, "PCurSkillInfo"), InWindow(ann, "PSkillItemPrice")));
        Assert.Equal(copies, ann.Ask(() => UpgradeWindow().Find<UILabel>("PSItemAmount").PlainText));
    }

    private static Node UpgradeWindow() => UIMCShopPopup.GetInstance()!.Node.Find("PassiveSkillUpgradeWindow");

    /// <summary>
    /// Positions are taken relative to the Window node and rounded to whole units, so neither the
    /// place of the popup on screen nor float error affects the comparison.
    /// </summary>
    private static Vector2 InWindow(TestPlayer player, string name) => player.Ask(() =>
    {
        var window = UpgradeWindow();
        var place = window.Find("Window").ToLocal(window.Find(name).WorldPosition);
        return new Vector2(MathF.Round(place.X), MathF.Round(place.Y));
    });

    /// <summary>
    /// Stocks one copy of the set with the given passive, then puts it on through the dress room,
    /// since the worn outfit is what counts. It returns with the skill tab open.
    /// </summary>
    private static TestPlayer WearingSet(TestWorld world, string set, int passive) =>
        world.InCostumeShop(setUp: change => change.StockCostume(CostumeSlots.Set, set, 1).SetPassive(CostumeSlots.Set, set, passive))
            .Taps($"DressRoomTab {set} MCItemApplyButton SkillTab");
}

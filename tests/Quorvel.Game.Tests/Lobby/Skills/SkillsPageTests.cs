/*
 * Walks a signed-in player through the skills page by tapping buttons, then compares the stored
 * inventory and levels with what the page shows. Choosing prepares the account, opens the page and
 * picks the skill; Buy presses a button and confirms the question that follows. Tests of refusals
 * call Tap instead of Buy, because a refused purchase has no confirmation to press. The clock
 * belongs to the simulated world, so the page moves on only when a test runs it.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Tests.Backend;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Lobby.Skills;

public sealed class SkillsPageTests
{
    private const int Turtle = 20006, Limited = 20027;

    /// <summary>
    /// The order matters: filtering with Where keeps it, so the expected lists in the tests must
    /// name the buttons in this same sequence.
    /// </summary>
    private static readonly string[] Buttons =
    [
        "SkillApplyBtn", "SkillResetBtn", "SkillTimeUpgrade", "SkillComboUpgrade", "SkillAmountUpgrade",
        "SkillUniqueUpgrade", "SkillFeverUpgrade",
    ];

    /// <summary>
    /// Follows one skill from 70 copies and 20,000 Drazz. Five, four and one levels make the total
    /// of 10, which costs 16,100 Drazz and 53 copies. The unique upgrade and the reset together
    /// take 95 DIA, and 60 copies are left at the end, so the reset hands copies back but 10 of the
    /// 70 stay spent.
    /// </summary>
    [Fact]
    public void A_skill_is_equipped_raised_to_its_limit_made_unique_and_reset()
    {
        using var world = new TestWorld();
        var ann = Choosing(world, Turtle, copies: 70, drazz: 20_000, dia: 100);
        ann.Tap("SkillApplyBtn");

        Buy(ann, "SkillTimeUpgrade", times: 5);
        // Five levels close the time upgrade while the total is still below 10, so one kind has a
        // limit of its own besides the shared one.
        Assert.Equal(["SkillResetBtn", "SkillComboUpgrade", "SkillAmountUpgrade"], Buttons.Where(ann.CanTap));
        Buy(ann, "SkillComboUpgrade", times: 4);
        Buy(ann, "SkillAmountUpgrade");
        Assert.Equal(["SkillResetBtn", "SkillUniqueUpgrade", "SkillFeverUpgrade"], Buttons.Where(ann.CanTap));
        Assert.Matches(@"22 hits.* 5\.5 s", ann.TextOf("SkillDetail"));
        Assert.Equal(("Uses per battle: 3", "[ 10 / 10 ]"), (ann.TextOf("SkillUseCount"), ann.TextOf("SkillTotalUpgrade")));
        Assert.Equal((3_900, 17), (ann.Stored.Inventory.drazz, ann.Stored.Inventory.skillDic[Turtle].skillQuantity));

        Buy(ann, "SkillUniqueUpgrade");
        Assert.False(ann.CanTap("SkillUniqueUpgrade"));
        Buy(ann, "SkillResetBtn");

        var (user, inventory) = ann.Stored;
        Assert.Equal((5, 60), (inventory.dia, inventory.skillDic[Turtle].skillQuantity));
        // The fourth level keeps its 1, so a reset must not clear the whole record.
        Assert.Equal([0, 0, 0, 1, 0], SkillLevels.All.Select(level => user.ReturnSkillLv(Turtle, level)));
    }

    /// <summary>
    /// Drazz and DIA are plentiful here, so a closed button cannot be blamed on the price. The
    /// names of the usable buttons are joined into one string, and an empty string means that none
    /// can be tapped.
    /// </summary>
    [Theory]
    [InlineData(Turtle, 0, "")]
    [InlineData(Limited, 50, "SkillApplyBtn")]
    public void A_skill_that_is_not_owned_or_is_limited_cannot_be_upgraded(int skill, int copies, string usable)
    {
        using var world = new TestWorld();
        var ann = Choosing(world, skill, copies, drazz: 9_000, dia: 9_000);

        Assert.Equal(usable, string.Concat(Buttons.Where(ann.CanTap)));
    }

    /// <summary>
    /// The rows stand on either side of a price. With 199 Drazz and no copies the message names
    /// Drazz, so money is checked before copies; with 200 the same button complains about copies.
    /// The fever upgrade does likewise at 139 and 140 DIA.
    /// </summary>
    [Theory]
    [InlineData("SkillAmountUpgrade", 1, 0, 199, 0, "enough Drazz")]
    [InlineData("SkillAmountUpgrade", 1, 1, 200, 0, "more copies of Turtle Tempo")]
    [InlineData("SkillResetBtn", 1, 1, 0, 14, "enough DIA")]
    [InlineData("SkillFeverUpgrade", 10, 1, 0, 139, "enough DIA")]
    [InlineData("SkillFeverUpgrade", 10, 9, 0, 140, "Copies needed: 10")]
    public void What_is_lacking_is_named_and_nothing_is_offered(string button, int levels, int copies, int drazz, int dia, string lack)
    {
        using var world = new TestWorld();
        var ann = Choosing(world, Turtle, copies, drazz, dia, levels);

        ann.Tap(button);
        ann.Run(0.5);

        Assert.Contains(lack, ann.TextOf("MessageDialogue"));
        Assert.False(ann.Sees("YesButton"));
    }

    [Fact]
    public void A_level_that_costs_nothing_is_still_given()
    {
        using var world = new TestWorld();
        var ann = Choosing(world, Turtle, copies: 1, drazz: 0);
        // The free row goes in front, ahead of any other price row for this skill. With no Drazz
        // in hand, the purchase can succeed only if a price of zero is accepted.
        ann.Charts.skillUpgradePriceDatas.Insert(0, new SkillUpgradePrice { UID = Turtle, Level_Skills = [0], Level_Prices = [0] });

        Buy(ann, "SkillTimeUpgrade");

        Assert.Equal(1, ann.Stored.Inventory.skillDic[Turtle].skillLvUpCnt);
    }

    /// <summary>
    /// One level turns 1000 Drazz, 5 copies and level 0 into 900, 4 and 1. The three are compared
    /// together, so a price taken without its level, or charged twice after a retry, fails.
    /// </summary>
    [Fact]
    public void A_level_and_its_price_go_together_whichever_request_is_lost() => Mishaps.EachRequest(
        world => Choosing(world, Turtle, copies: 5, drazz: 1000),
        ann =>
        {
            Buy(ann, "SkillTimeUpgrade");
            var owned = ann.Stored.Inventory;
            Assert.Equal((900, 4, 1), (owned.drazz, owned.skillDic[Turtle].skillQuantity, owned.skillDic[Turtle].skillLvUpCnt));
        });

    [Fact]
    public void A_level_that_cannot_be_saved_is_reported_and_costs_nothing()
    {
        using var world = new TestWorld();
        var ann = Choosing(world, Turtle, copies: 5, drazz: 1000);
        // Failures begin only after the page is open, so the set-up itself is not disturbed.
        ann.FailAll<TableOp.Transaction>();

        Buy(ann, "SkillTimeUpgrade");
        ann.DismissServerError();

        Assert.Equal((1000, "[ 0 / 10 ]"), (ann.Stored.Inventory.drazz, ann.TextOf("SkillTotalUpgrade")));
    }

    [Fact]
    public void The_help_pages_go_round_and_open_on_the_first()
    {
        using var world = new TestWorld();
        var ann = Choosing(world, Turtle, copies: 1, drazz: 0);

        ann.Tap("SkillInfoButton");
        ann.Tap("SkillInfoPrevButton");
        // Going back from page 0 wraps round to page 3, and checking the four pages together also
        // proves that no second page is left showing.
        Assert.Equal([3], Enumerable.Range(0, 4).Where(page => ann.Sees($"SkillTuto{page}")));

        ann.Tap("SkillInfoExit");
        ann.Tap("SkillInfoButton");
        Assert.True(ann.Sees("SkillTuto0"));
    }

    /// <summary>
    /// A skill that needs levels is added even with zero copies, since levels need an owned skill.
    /// Levels are dealt in turn over three kinds, so 10 become 4, 3 and 3, and none of the kinds is
    /// pushed past its own limit.
    /// </summary>
    private static TestPlayer Choosing(TestWorld world, int skill, int copies, int drazz, int dia = 0, int levels = 0)
    {
        var player = world.SignedInPlayer(drazz: drazz, dia: dia, setUp: change =>
        {
            if (copies + levels > 0)
                change.AddSkill(skill, copies);
            for (int level = 0; level < levels; level++)
                change.LevelUpSkill(skill, SkillLevels.Common[level % 3], copies: 0);
        });
        player.InLobby().Tap("SkillButton");
        player.ChooseSkill(skill);
        player.Run(0.5);
        return player;
    }

    /// <summary>
    /// The half second after the confirmation lets the purchase finish before the next tap or
    /// check.
    /// </summary>
    private static void Buy(TestPlayer player, string button, int times = 1)
    {
        for (int bought = 0; bought < times; bought++)
        {
            player.Tap(button);
            player.Tap("YesButton");
            player.Run(0.5);
        }
    }
}

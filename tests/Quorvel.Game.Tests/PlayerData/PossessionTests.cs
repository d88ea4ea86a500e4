/*
 * Drives a signed-in player against a simulated server and checks what each change to skills,
 * costumes, icons, nickname and ranking scores leaves behind. Each test builds its own TestWorld,
 * signs in Ann, acts on ann.Data inside Do or Ask, and then compares the server's side
 * (ann.Stored, world.Server) or her in-memory data with exact values. Faults are set up after
 * sign-in, so they strike only the step under test. Where a result comes later than the call, the
 * test runs time on with Run or RunUntil before it asserts.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Tests.Backend;
using Quorvel.Testing;
using Quorvel.Testing.Backend;

namespace Quorvel.Game.Tests.PlayerData;

public sealed class PossessionTests
{
    /// <summary>
    /// The player signs in with one copy of this skill, so copies added in a setup come on top of
    /// that one; Spare starts with none.
    /// </summary>
    private const int Equipped = TestWorld.FirstSkill;
    private const int Spare = 20002;

    [Fact]
    public void A_new_player_owns_and_wears_the_seven_starter_parts_and_nothing_else()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();

        var (user, inventory) = ann.Stored;
        // Each string is slot and part name, and both lists below are compared in order, so a
        // changed slot order fails as well as a changed part.
        string[] starters =
            ["skinBase Base_001", "hair Hair_001_1", "top Top_001_1", "bot Bot_001_1", "accEye Eye_001_1", "accFoot Foot_001_1", "accMic Mic_001"];
        // The profile keeps entries for slots with nothing on, marked by an empty name, so these
        // are filtered out. The wardrobe is compared unfiltered, so one extra part there would
        // fail.
        Assert.Equal(starters, user.costume.Where(worn => worn.Value.costumeName != "").Select(worn => $"{worn.Key} {worn.Value.costumeName}"));
        Assert.Equal(starters, inventory.costumeDic.SelectMany(slot => slot.Value.Select(part => $"{slot.Key} {part.costumeName}")));
    }

    [Fact]
    public void A_level_up_reaches_the_profile_only_for_the_equipped_skill()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(setUp: change => change.AddSkill(Spare, 9).AddSkill(Equipped, 4));

        // The last argument is the number of copies a raise costs: Equipped has 1 + 4 = 5 and ends
        // with 3.
        ann.Do(() => ann.Data.UpdateInvenSkillLevelUP(Equipped, SkillLevels.ComboCount, 2));
        ann.Do(() => ann.Data.UpdateInvenSkillLevelUP(Spare, SkillLevels.Unique, 3));
        ann.Do(() => ann.Data.UpdateInvenSkillLevelUP(Spare, SkillLevels.ActionTime, 3));
        // Spare goes 9 - 3 - 3 = 3 through the two raises, and the reset puts 3 back, which gives
        // the 6 checked below. Only one of its two raised levels is left afterwards.
        ann.Do(() => ann.Data.ResetInvenSkillLevelUP(Spare, 3));

        var (user, inventory) = ann.Stored;
        Assert.Equal(Equipped, Assert.Single(user.skill).Key);
        // The raise has to show in the saved profile and in the profile in memory, while Spare's
        // raises must add no second entry to user.skill.
        Assert.Equal(
            (1, 1), (user.ReturnSkillLv(Equipped, SkillLevels.ComboCount), ann.Data.user.ReturnSkillLv(Equipped, SkillLevels.ComboCount)));
        Assert.Equal([0, 0, 0, 1, 0], inventory.skillDic[Spare].skillLvDic.Values);
        Assert.Equal((3, 6), (inventory.skillDic[Equipped].skillQuantity, inventory.skillDic[Spare].skillQuantity));
        Assert.Equal([MissionIds.EventLevelUp, MissionIds.EventUnique], CompletedEvents(ann));
    }

    [Fact]
    public void The_first_skill_says_that_it_was_saved_but_counts_as_no_change_of_skill()
    {
        using var world = new TestWorld();
        // The skill is owned but none is equipped, so the update below fills an empty place
        // instead of replacing a skill.
        var ann = world.SignedInPlayer(skill: CUserData.NoSkill, setUp: change => change.AddSkill(Equipped, 1));

        ann.Do(() => ann.Data.UpdateUserSkill(new Dictionary<int, CSkillInfo> { [Equipped] = new() }));
        ann.RunUntil(() => ann.ReadsKey("Tutorial9"));

        Assert.Equal(Equipped, Assert.Single(ann.Stored.User.skill).Key);
        // Equipping the first skill must leave the event missions untouched, although it goes
        // through the same UpdateUserSkill call.
        Assert.Empty(CompletedEvents(ann));
    }

    [Theory]
    [InlineData(Equipped, true)]
    [InlineData(Spare, false)]
    public void Copies_of_an_owned_skill_are_waited_for_and_a_new_skill_is_not(int skill, bool isOwnedOnReturn)
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        // The delay keeps the save under way long enough to tell a call that returns after its
        // result is in from one that returns before.
        ann.Device.Network.Spoil<TableOp.Transaction>(Fault.Delay(TimeSpan.FromSeconds(1)));

        // Call and reading stand in one Ask, so the quantity is taken the moment UpdateInvenSkill
        // returns. The owned skill already reads 1 + 2 = 3, the new one is still null.
        var ownedOnReturn = ann.Ask(() =>
        {
            ann.Data.UpdateInvenSkill(skill, 2);
            return ann.Data.inventory.ReturnSkill_Info(skill)?.skillQuantity;
        });
        // Two seconds outlast the one-second delay, so by now both cases must be stored: 3 copies
        // for the owned skill, 2 for the new one.
        ann.Run(2);

        Assert.Equal(isOwnedOnReturn ? 3 : null, ownedOnReturn);
        Assert.Equal(skill == Equipped ? 3 : 2, ann.Stored.Inventory.skillDic[skill].skillQuantity);
    }

    [Fact]
    public void Levels_and_their_count_stop_at_their_caps()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(setUp: change => change.AddSkill(Equipped, 17));

        // Each common level is raised six times, and the calls must answer true even once a cap is
        // reached.
        foreach (var level in SkillLevels.Common.SelectMany(level => Enumerable.Repeat(level, 6)))
            Assert.True(ann.Ask(() => ann.Data.UpdateInvenSkillLevelUP(Equipped, level, 1)));

        var skill = ann.Stored.Inventory.skillDic[Equipped];
        // The sum of the levels stops at 15 but the separately kept skillLvUpCnt at 10, so neither
        // can be worked out from the other. The 17 added copies and the first one are all spent.
        Assert.Equal((15, 10, 0), (skill.ReturnSkillLvUpCnt(), skill.skillLvUpCnt, skill.skillQuantity));
        // With no copies left, a further raise is refused with false.
        Assert.False(ann.Ask(() => ann.Data.UpdateInvenSkillLevelUP(Equipped, SkillLevels.Fever, 1)));
    }

    [Fact]
    public void A_passive_goes_onto_the_worn_costume_only_when_it_is_the_same_one()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(setUp: change => change.StockCostume("hair", "Spare", 3));
        // This reference is taken before the change and read after it, so the test also requires
        // that the owned costume is edited in place and not replaced by a new object.
        var spare = ann.Data.inventory.FindCostume("hair", "Spare")!;

        // The spare hair is owned but not worn. Its quantity drops from 3 to the 0 passed last,
        // and the hair being worn keeps -1 as its passive.
        ann.Do(() => ann.Data.UpdateInvenPassive("hair", "Spare", 21001, 0));
        ann.Do(() => ann.Data.UpdateInvenPassive("top", "Top_001_1", 21011, -1));
        ann.Run(0.2);

        var (user, inventory) = ann.Stored;
        Assert.Equal((-1, 21011), (user.costume["hair"].costumePassiveUID, user.costume["top"].costumePassiveUID));
        Assert.Equal((21001, 0), (spare.costumePassiveUID, inventory.FindCostume("hair", "Spare")!.costumeQuantity));
        // The totals in skillPassive follow what is worn: the passive on the top counts with its
        // chart strength, the one on the spare hair adds nothing.
        Assert.Equal(
            (0, ann.Charts.GetSkill(21011)!.Skill_Strength),
            (ann.Data.user.skillPassive.judgeUpPercent, ann.Data.user.skillPassive.autoSkillPercent));
        Assert.Equal([MissionIds.EventPassive], CompletedEvents(ann));
    }

    [Fact]
    public void An_icon_that_was_not_saved_is_not_owned_and_its_caller_hears_so()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        ann.FailAll<TableOp.Transaction>();
        // Null means no answer yet, which lets RunUntil tell a callback that has not run from one
        // that reported false.
        bool? isSaved = null;

        ann.Do(() => ann.Data.UpdateInvenAchieveIcon("Emblem_Play_1", result => isSaved = result));
        ann.RunUntil(() => isSaved != null);

        Assert.False(isSaved);
        Assert.Equal([CUserData.DefaultIcon], ann.Data.inventory.achieveIconList);
    }

    [Theory]
    [InlineData("none", "wings", true)]
    [InlineData("all", "wings", false)]
    [InlineData("all but hair", "hair", true)]
    public void A_costume_goes_into_an_owned_slot_or_any_slot_of_an_empty_wardrobe(string owned, string slot, bool isSaved)
    {
        using var world = new TestWorld();
        // "none" empties the wardrobe, "all" removes nothing, and "all but hair" takes out just
        // the hair slot. An unfamiliar slot such as wings is then accepted only by the empty
        // wardrobe, while a missing hair slot can be filled although others exist.
        var ann = world.SignedInPlayer(setUp: change => change.Edit(state =>
        {
            var wardrobe = state.Inventory.costumeDic;
            foreach (var gone in wardrobe.Keys.Where(key => owned == "none" || (owned == "all but hair" && key == "hair")).ToList())
                wardrobe.Remove(gone);
        }));
        // Clearing the log after sign-in makes the count below cover this one call.
        ann.Device.Network.Requests.Clear();

        Assert.Equal(isSaved, ann.Ask(() => ann.Data.UpdateInvenCostume(slot, "Part_X", 2)));

        // A refused costume must be turned down before a request goes out, so zero transactions
        // are expected, not a failed one.
        Assert.Equal(isSaved ? 1 : 0, ann.CountOf<TableOp.Transaction>());
        Assert.Equal(isSaved ? 2 : null, ann.Stored.Inventory.FindCostume(slot, "Part_X")?.costumeQuantity);
    }

    [Theory]
    [InlineData(false, "Annie")]
    [InlineData(true, "Ann")]
    public void A_rename_reaches_every_row_or_none(bool fails, string expected)
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        // The ranking row is seeded so that the rename has a third table to change, one that keeps
        // the name in a differently named column.
        world.Server.Seed("Ann", "rankingDrazz", new Columns { ["nickName"] = "Ann" });
        if (fails)
            ann.FailAll<TableOp.Transaction>();

        ann.Do(() => ann.Data.UpdateUserNickName("Annie", isRenamed => Assert.Equal(!fails, isRenamed)));

        Assert.Equal(expected, ann.Ask(() => ann.Data.nickName));
        // Rows are looked up by the expected name, so a row left under the other name is not found
        // and fails the check.
        Assert.All(
            [("userData", "userNickName"), ("inventory", "userNickName"), ("rankingDrazz", "nickName")],
            ((string Table, string Column) cell) => Assert.Equal(expected, world.Server.Row(expected, cell.Table)![cell.Column].Text));
    }

    [Fact]
    public void A_first_ranking_row_is_made_with_its_score_in_it_and_needs_no_writing_after()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        ann.Device.Network.Requests.Clear();

        ann.Do(() =>
        {
            ann.Data.SendDrazzRankData(100);
            ann.Data.SendSingleRankData("Single_02", 900);
        });
        ann.Run(1);

        // The pattern picks tables whose name begins with "rank" and takes updates as well as
        // inserts. A follow-up update would therefore appear as a third write and break the
        // comparison with two names.
        var writes = ann.Device.Network.Requests.OfType<TableOp>()
            .Where(request => request is TableOp.Insert { Table: ['r', 'a', 'n', 'k', ..] } or TableOp.Update { Table: ['r', 'a', 'n', 'k', ..] })
            .ToList();
        Assert.Equal(["rankingDrazz", "rankingSingle"], writes.Select(write => Assert.IsType<TableOp.Insert>(write).Table));
        var (drazz, single) = (((TableOp.Insert)writes[0]).Values, ((TableOp.Insert)writes[1]).Values);
        // The inserted row already holds the score, and the song not played stands in it as 0.
        Assert.Equal((100, 900, 0), (drazz["drazz"].Number, single["Single_02"].Number, single["Single_01"].Number));
        Assert.Equal([100, 900], new[] { "DrazzRanking", "Single_02" }.Select(title => world.Server.Score("Ann", title)));
    }

    [Fact]
    public void Ranking_scores_add_up_or_keep_the_best()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();

        // The calls run back to back with no time between them, so each must build on the one
        // before even if that has not been saved yet.
        ann.Do(() =>
        {
            ann.Data.SendDrazzRankData(100);
            ann.Data.SendDrazzRankData(1150.7);
            ann.Data.SendSingleRankData("Single_02", 900);
            ann.Data.SendSingleRankData("Single_02", 800);
            ann.Data.UpdateUserLikeCount();
            ann.Data.UpdateUserLikeCount();
        });
        ann.Run(1);

        // Drazz adds up to 100 + 1150.7 = 1250.7, and the board shows 1250, cut rather than
        // rounded. Single_02 keeps 900 over the later 800, likes count 1 + 1, and a song without a
        // score has no board entry.
        Assert.Equal(
            [1250, 900, null, 2],
            new[] { "DrazzRanking", "Single_02", "Single_01", "LikeRanking" }.Select(title => world.Server.Score("Ann", title)));
        Assert.Equal(1250.7, world.Server.Row("Ann", "rankingDrazz")!["drazz"].Number);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Ranking_scores_sent_just_before_the_game_closes_still_arrive(int frames)
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        ann.Do(() =>
        {
            ann.Data.SendSingleRankData("Single_02", 900);
            ann.Data.SendDrazzRankData(70);
        });
        // Zero frames closes the game straight after the calls, three frames lets their work get
        // under way first; quitting has to bring both scores home either way.
        for (var frame = 0; frame < frames; frame++)
            world.Frame();

        world.Quit(ann);

        Assert.Equal([900, 70], new[] { "Single_02", "DrazzRanking" }.Select(title => world.Server.Score("Ann", title)));
    }

    [Theory]
    [InlineData("Nobody", 1)]
    [InlineData("Ann", 4)]
    public void A_profile_that_cannot_be_read_ends_in_the_error_popup(string nickname, int tries)
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        ann.Device.Network.Requests.Clear();
        // The expected count doubles as the switch: a lookup that works but finds no row is asked
        // once, while one that fails is asked four times before the popup.
        if (tries > 1)
            ann.FailAll<TableOp.Find>();

        ann.Do(() => ann.Data.GetUserData(nickname, _ => Assert.Fail("There is no row to hand over.")));
        ann.RunUntil(() => ann.ReadsKey("System_Message16"));

        Assert.Equal(tries, ann.CountOf<TableOp.Find>());
    }

    /// <summary>
    /// The uids come in the order of missionDatas, not in the order the missions were completed,
    /// and expected lists must follow that.
    /// </summary>
    private static IEnumerable<int> CompletedEvents(TestPlayer player) =>
        player.Backend.missionEvent.missionDatas.Where(mission => mission.isSuccess).Select(mission => mission.uid);
}

/*
 * Checks how items are granted, from a plain currency to packages and random boxes. AddItem
 * resolves the items, opens what has contents, saves the lot and returns what was given, or null
 * when the grant can't be made; GetProbabilities draws the contents of one box and can also be
 * called alone. Tests change the charts or spoil requests first, then compare the returned items,
 * the local player data and the stored row.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Tests.Backend;
using Quorvel.Testing;
using Quorvel.Testing.Backend;

namespace Quorvel.Game.Tests.PlayerData;

public sealed class GrantTests
{
    private const int Dia = 2;
    private const int Drazz = 4;
    private const int DrazzPack = 201;
    private const int BestBox = 405;
    private const int Skill = 20002;

    /// <summary>Enough boxes for each of two even chances to come up: both are missed once in 65,000 runs.</summary>
    private const int Opens = 16;

    [Fact]
    public void What_a_grant_shows_is_what_the_server_holds_whichever_request_fails() => Mishaps.EachRequest(
        world => world.SignedInPlayer(drazz: 0, skill: CUserData.NoSkill),
        ann =>
        {
            var granted = Grant(ann, (BestBox, 2), (Drazz, 100), (DrazzPack, 2))!;

            // Boxes were asked for first but come last, after the plain items, and a count of two
            // becomes two entries of one so that each box can carry its own contents.
            Assert.Equal(
                [(Drazz, 100), (DrazzPack, 2), (BestBox, 1), (BestBox, 1)], granted.Select(item => (item.tableData!.GetUID(), item.count)));
            var prizes = granted.SelectMany(item => item.items ?? []).ToList();
            var inventory = ann.Stored.Inventory;
            // The sum is 100 plus two packs of 500, 1100 in all, plus the drazz that the boxes
            // happened to hold.
            Assert.Equal(100 + 2 * 500 + Total(row => row.GetUID() == Drazz), inventory.drazz);
            // The player was set up with NoSkill, so the skills in the inventory can have come
            // from nowhere but the boxes.
            Assert.Equal(Total(row => row is CSkillData), inventory.skillDic.Values.Sum(skill => skill.skillQuantity));
            // Seven costume pieces are owned before the grant, so they are added to those won.
            Assert.Equal(
                7 + Total(row => row is CostumeData), inventory.costumeDic.Values.Sum(slot => slot.Sum(part => part.costumeQuantity)));
            Assert.All(granted[2..], box => Assert.True(box.items!.Count >= 7));

            // Sums counts, not entries, over the prizes of both boxes whose chart row passes the
            // test.
            double Total(Func<TableData, bool> which) => prizes.Where(prize => which(prize.tableData!)).Sum(prize => prize.count);
        });

    [Fact]
    public void A_package_s_lines_are_resolved_and_opened_like_any_other_item()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        var costume = ann.Charts.CostumeDatas[^1];
        // Builds a package by hand: the item row marks UID 999 as a package, the shop row with
        // that UID gives the type TEST, and the lines of that type are its contents.
        ann.Charts.itemDatas.Add(new ItemData { UID = 999, PackageType = PackageTypes.Package });
        ann.Charts.cashShopDatas.Add(new CashShopData { UID = 999, CashShop_GetItem_Type = "TEST" });
        ann.Charts.cashShopPackageDatas.AddRange(Line("QV_Item", costume.UID, 3), Line("VoicePack", 0, 1), Line("QV_Item", BestBox, 2));

        var contents = Assert.Single(Grant(ann, (999, 1))!).items!;

        // The VoicePack line adds nothing. Three costumes stay one entry, while two boxes become
        // two, as they would in a direct grant.
        Assert.Equal([costume.UID, BestBox, BestBox], contents.Select(item => item.tableData!.GetUID()));
        Assert.All(contents[1..], box => Assert.NotEmpty(box.items!));
        // At least 3 rather than exactly 3, because the two boxes may hold the same costume.
        Assert.True(ann.Stored.Inventory.FindCostume(costume.Costume_Key!, costume.Costume_Value!)!.costumeQuantity >= 3);

        static CashShopPackageData Line(string table, int uid, int count) =>
            new() { CashShop_GetItem_Type = "TEST", Table = table, UID = uid, Value = count };
    }

    /// <summary>
    /// The first three cases break one kind of request on the way to saving a box. The last three
    /// use UIDs that give nothing to grant: 997 gets no row here, 998 has an unknown package type,
    /// and 999 has a type but no contents set up.
    /// </summary>
    [Theory]
    [InlineData(BestBox, typeof(GameDataOp.ListCards))]
    [InlineData(BestBox, typeof(GameDataOp.Draw))]
    [InlineData(BestBox, typeof(TableOp.Transaction))]
    [InlineData(997, null)]
    [InlineData(998, null)]
    [InlineData(999, null)]
    public void A_grant_that_cannot_be_made_whole_changes_nothing(int uid, Type? failing)
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        ann.Charts.itemDatas.AddRange(
            new ItemData { UID = 998, PackageType = "RIDDLE" }, new ItemData { UID = 999, PackageType = "COSTUME" });
        // With failing null no request type matches, so nothing is spoiled and the UID alone must
        // stop the grant.
        ann.Device.Network.Spoil<BackendRequest>(Fault.Refuse(), request => request.GetType() == failing, int.MaxValue);
        var before = ann.Stored.ToColumns();
        var items = ann.Ask<List<Item>>(
            () => [new(ChartNames.Item, uid, 1), new(ChartNames.Item, Skill, 1), new(ChartNames.Item, Drazz, 5)]);
        // A copy, since the grant is handed the list itself and the check below must notice if it
        // was altered.
        var given = items.ToList();

        Assert.Null(ann.Ask(() => ann.Charts.AddItem(items)));

        Assert.Equal(given, items);
        Assert.Equal(before, ann.Stored.ToColumns());
        // The local data is compared as well: the valid skill and drazz beside the bad item must
        // not show up in memory either.
        Assert.Equal(before, new PlayerState(ann.Data.user, ann.Data.inventory).ToColumns());
    }

    [Fact]
    public void A_grant_s_completion_runs_once_it_is_saved_and_before_the_balance_shows_it()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(drazz: 0);
        var seen = new List<(double Shown, double Stored)>();

        // The callback records both balances at the moment it runs: 0 shown and 100 stored. Code
        // in a completion therefore can't read the new balance from the local inventory yet.
        ann.Do(() => ann.Charts.AddItem([new Item(ChartNames.Item, Drazz, 100)], () => seen.Add((ann.Data.inventory.drazz, ann.Stored.Inventory.drazz))));

        Assert.Equal([(0, 100)], seen);
        Assert.Equal(100, ann.Data.inventory.drazz);
    }

    [Fact]
    public void A_box_that_cannot_be_drawn_gives_nothing_and_says_nothing()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        ann.FailAll<GameDataOp.Draw>();

        Assert.Empty(ann.Ask(() => ann.Backend.GetProbabilities(ann.Charts.GetShopRow(BestBox)!)));
        var box = ann.Ask(() => new Item(ann.Charts.GetShopRow(BestBox), 1));
        Assert.False(ann.Ask(box.SetLuckyBoxItem));

        // Eight draws in total for the two openings above, so a failed draw is tried again, but
        // not without end.
        Assert.Equal(8, ann.CountOf<GameDataOp.Draw>());
        // Gives a message time to appear before its absence is checked.
        ann.Run(1);
        Assert.False(ann.ReadsKey("System_Message16"));
    }

    [Fact]
    public void Every_box_pays_its_drazz_first_and_every_second_one_its_dia_next()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        var box = ann.Charts.GetShopRow(BestBox)!;

        var opens = Enumerable.Range(0, Opens).Select(_ => ann.Ask(() => ann.Backend.GetProbabilities(box))).ToList();

        // Items that are not costumes must number exactly CashShop_GetItem_Value; costumes come on
        // top of that.
        Assert.All(opens, opened => Assert.Equal(
            (Drazz, box.CashShop_GetItem_Value), (opened[0].tableData!.GetUID(), opened.Count(item => item.tableData is not CostumeData))));
        // Order puts false before true, so both outcomes must have come up in the second place:
        // dia and something else.
        Assert.Equal([false, true], opens.Select(opened => opened[1].tableData!.GetUID() == Dia).Distinct().Order());
    }

    /// <summary>
    /// Max is exclusive: 2 to 3 always gives 2, and 1 to 3 gives 1 or 2. Equal bounds of 1 and 1
    /// still give 1 rather than nothing or an error.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "2")]
    [InlineData(1, 3, "1 2")]
    [InlineData(1, 1, "1")]
    public void A_box_adds_from_Min_up_to_but_not_including_Max_costumes(int min, int max, string counts)
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        var box = new CashShopData { CashShop_GetItem_Type = "NO_CARD", CashShop_GetItem_Value = 9 };
        // NO_CARD matches no draw, so the nine prizes yield nothing and the count below is
        // costumes alone.
        ann.Do(() => ann.Charts.LuckyBoxWearRandDatas.Insert(0, new LuckyBoxWearRand { ItemType = "NO_CARD", Min = min, Max = max }));

        var seen = Enumerable.Range(0, Opens).Select(_ => ann.Ask(() => ann.Backend.GetProbabilities(box)).Count).Distinct().Order();

        Assert.Equal(counts, string.Join(' ', seen));
    }

    [Theory]
    [InlineData("NO_CARD", 9)]
    [InlineData(null, 1)]
    public void A_box_without_a_draw_of_its_own_still_gives_its_costumes(string? kind, int prizes)
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        var box = new CashShopData
        {
            CashShop_GetItem_Type = kind ?? ann.Charts.GetShopRow(BestBox)!.CashShop_GetItem_Type,
            CashShop_GetItem_Value = prizes,
        };
        // Goes in at the front so that it is found before a row the chart may already have for the
        // real box's type. Min 2 and Max 3 fix the count at 2.
        ann.Do(() => ann.Charts.LuckyBoxWearRandDatas.Insert(0, new LuckyBoxWearRand { ItemType = box.CashShop_GetItem_Type, Min = 2, Max = 3 }));

        var opened = ann.Ask(() => ann.Backend.GetProbabilities(box));

        Assert.Equal(2, opened.Count);
        Assert.All(opened, item => Assert.IsType<CostumeData>(item.tableData));
    }

    [Fact]
    public void The_winner_box_and_the_day_s_offers_come_from_their_own_cards_only()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        List<CashShopData?> boxes = [];

        var offers = ann.Ask(ann.Backend.GetSpecialStoreItemProbability);
        boxes.Add(ann.Ask(ann.Backend.GetBoxProbability));
        ann.Do(() => ann.Backend.GetBoxProbabilityAsync(boxes.Add));
        // Keeps the cards other than the winner box's own. They are cloned because a JsonNode can
        // have just one parent.
        var otherCards = ann.Device.Services.Backend.Send(new GameDataOp.ListCards()).Rows
            .Where(card => card.TextCell("probabilityName") != "QV_Winnerbox_Rate").Select(card => card.DeepClone().AsObject());
        ann.FailAll<GameDataOp.ListCards>(Fault.Answer(BackendReply.OkRows(otherCards)));
        ann.RunUntil(() => boxes.Count == 2);
        // Cleared so that the last check sees the third lookup alone: with its card gone, it must
        // not draw from another one.
        ann.Device.Network.Requests.Clear();
        ann.Do(() => ann.Backend.GetBoxProbabilityAsync(boxes.Add));
        ann.RunUntil(() => boxes.Count == 3);

        Assert.Equal([(0, false), (1, false), (2, false), (3, true), (4, true)], offers.Select(offer => (offer.Slot, offer.Price > 0)));
        // The third callback is still run, with null, so a caller can tell that there is no box.
        Assert.Equal(["WINNERBOX", "WINNERBOX", null], boxes.Select(box => box?.CashShop_Category));
        Assert.Equal(0, ann.CountOf<GameDataOp.Draw>());
    }

    private static List<Item>? Grant(TestPlayer player, params (int Uid, int Count)[] items) =>
        player.Ask(() => player.Charts.AddItem([.. items.Select(item => new Item(ChartNames.Item, item.Uid, item.Count))]));
}

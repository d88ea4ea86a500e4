/*
 * Runs each way of getting goods in the shop through lost requests, lost replies, double clicks
 * and restarts. Paths describes each way once: how to get there, which cell to click, whether a
 * yes is asked for, and what the account must hold afterwards. Customer signs a player in and
 * enters the path, Take makes the purchase, and Check compares exact amounts in the stored
 * account. A new entry in Paths is picked up by the tests that draw their names from AllPaths.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Tests.Backend;
using Quorvel.Game.Tests.Lobby;
using Quorvel.Testing;
using Quorvel.Testing.Backend;

namespace Quorvel.Game.Tests.Shop;

/// <summary>On every path the player ends with the goods or the money, never neither and never both.</summary>
public sealed class PaidPathTests
{
    /// <summary>
    /// DIA each customer starts with, enough for the dearest price here. Drazz starts at 0, so a
    /// stored Drazz amount is purely what the path gave.
    /// </summary>
    private const int Purse = 1000;
    private const int OfferedSkill = 20002;
    /// <summary>
    /// Given to each customer, whichever path is taken, so that the offer for album 4 can be
    /// reached.
    /// </summary>
    private const int TrophiesForAlbum4 = 450;

    /// <summary>
    /// Amounts are written as price or goods against the purse. Factors of 2 are the doubled first
    /// purchase, so 20 DIA buy 2 * 500 Drazz and leave 980 DIA.
    /// </summary>
    private static readonly Dictionary<string, Path> Paths = new()
    {
        ["Drazz for DIA"] = new(ann => ann.InShop(), "cashshop_drazz_1", IsConfirmed: true, (inventory, counters) =>
            Assert.Equal((Purse - 20, 2 * 500, true),
                (inventory.dia, inventory.drazz, counters.OnePlusDrazzPurchased["cashshop_drazz_1"]))),
        ["DIA from the store"] = new(ann => ann.Agreeable().InShop(), "cashshop_dia_1", IsConfirmed: true, (inventory, counters) =>
            Assert.Equal((Purse + 2 * 100, true), (inventory.dia, counters.OnePlusDiamondPurchased["cashshop_dia_1"]))),
        ["package"] = new(ann => ann.Agreeable().InShop(), "package_limit_1", IsConfirmed: true, (inventory, counters) =>
            Assert.Equal((Purse + 300, 5000, 5, true),
                (inventory.dia, inventory.drazz, inventory.skillDic[20013].skillQuantity, counters.PurchasedUID.Contains(301)))),
        ["album offer"] = new(ann => ann.Agreeable().InShop(), "album_package_4", IsConfirmed: true, (inventory, counters) =>
            Assert.Equal((Purse + 600, 6000, true), (inventory.dia, inventory.drazz, counters.MapRecorededPurchased[4]))),
        ["paid box"] = new(WithoutDiaPrizes, "luckybox_star", IsConfirmed: true, (inventory, _) =>
            Assert.Equal((Purse - 80, true), (inventory.dia, inventory.drazz > 0))),
        ["free box"] = new(WithoutDiaPrizes, "luckybox_free", IsConfirmed: false, (inventory, counters) =>
            Assert.Equal((Purse, true, "2030/05/15"), (inventory.dia, inventory.drazz > 0, counters.LuckyboxTime))),
        ["special offer"] = new(WithEqualOffers, "Offer1", IsConfirmed: true, (inventory, counters) =>
        {
            // Three pieces at 50 with 15 percent off come to 127.5, of which 127 is charged.
            Assert.Equal((Purse - 127, 3), (inventory.dia, inventory.skillDic[OfferedSkill].skillQuantity));
            // The five offers are alike, so only the slot tells whether the one that was clicked
            // was marked, and Single that no other was.
            Assert.Equal(1, Assert.Single(counters.TodayStore, offer => offer.bPurchased).Slot);
        }),
        ["ad"] = new(ann => ann.InLobby().Tap("AdvertiseButton"), "AD1", IsConfirmed: false, (inventory, counters) =>
            Assert.Equal((60, 1), (inventory.drazz, counters.adRewardCount))),
    };

    public static TheoryData<string> AllPaths => [.. Paths.Keys];

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void It_is_paid_and_delivered_once_whichever_request_fails(string name) => Mishaps.EachRequest(
        world => Customer(world, name),
        ann =>
        {
            // The failing request may hit this purchase at any step. Paths that do not use the
            // store issue and validate no receipts, so 0 is not above 0 and they are taken just
            // once.
            Paths[name].Take(ann);

            // Without a receipt the store has sold nothing, and the player simply clicks again.
            if (ann.CountOf<StoreOp.IssueReceipt>() > ann.CountOf<StoreOp.ValidateReceipt>())
                Paths[name].Take(ann);
            // Exact amounts catch both errors: goods that never came and goods that came twice.
            Paths[name].Check(ann.Stored.Inventory, ann.StoredCounters);
        });

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void A_write_that_never_arrives_uses_nothing_up_and_the_next_try_succeeds(string name) =>
        FailThenSucceed<TableOp.Transaction>(name);

    [Theory]
    [InlineData("paid box")]
    [InlineData("free box")]
    public void A_box_that_cannot_be_drawn_costs_nothing(string name)
    {
        using var world = new TestWorld();
        var ann = Customer(world, name);
        var before = ann.StoredAccount();
        // Loses as many requests as the game makes tries, so the draw fails for good instead of
        // being saved by a retry.
        ann.Device.Network.Spoil<GameDataOp.Draw>(Fault.LoseRequest, times: Game.Backend.Requests.Tries);

        Paths[name].Take(ann);
        ann.LeaveEmptyBox();
        // The whole account is compared, so a free box must not count as used today and a paid one
        // must not cost DIA.
        Assert.Equal(before, ann.StoredAccount());

        Paths[name].Take(ann);
        Paths[name].Check(ann.Stored.Inventory, ann.StoredCounters);
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void A_double_click_takes_it_once(string name)
    {
        using var world = new TestWorld();
        var (ann, path) = (Customer(world, name), Paths[name]);

        if (path.IsConfirmed)
            ann.Tap(path.Cell);
        // The double click goes to the button that sets off the purchase: yes where a question is
        // asked, otherwise the cell itself.
        ann.DoubleTap(path.IsConfirmed ? "YesButton" : path.Cell);
        ann.Run(12);

        // One transaction is the proof that the second click did nothing. The count holds because
        // Customer cleared the requests made earlier.
        Assert.Equal(1, ann.CountOf<TableOp.Transaction>());
        path.Check(ann.Stored.Inventory, ann.StoredCounters);
    }

    [Theory]
    [InlineData("Drazz for DIA")]
    [InlineData("paid box")]
    [InlineData("special offer")]
    public void The_balance_is_checked_again_at_yes(string name)
    {
        using var world = new TestWorld();
        var ann = Customer(world, name);
        ann.Tap(Paths[name].Cell);
        // Spends all but 1 DIA while the question is open, so a balance checked only when the cell
        // was clicked would let the purchase through.
        ann.Do(() => new PlayerChange().Pay(MoneyEnum.DIA, Purse - 1).Commit());
        var before = ann.StoredAccount();

        ann.Answer("YesButton");

        Assert.True(ann.ReadsKey("System_Message347"));
        Assert.Equal(before, ann.StoredAccount());
    }

    [Fact]
    public void A_receipt_that_comes_again_after_its_goods_were_saved_is_not_delivered_twice()
    {
        using var world = new TestWorld();
        var ann = Customer(world, "DIA from the store");

        // The game never learns that the write arrived, just as if it had died at that moment.
        ann.FailAll<TableOp.Transaction>(Fault.LoseReply);
        ann.Buy("cashshop_dia_1");
        Assert.Single(ann.Device.Services.Store.Unfinished);
        ann = world.Restart(ann).InLobby();

        // The 200 DIA stand there once. The restart must notice that they were saved and only
        // finish the purchase at the store.
        Assert.Equal(Purse + 200, ann.Stored.Inventory.dia);
        Assert.Empty(ann.Device.Services.Store.Unfinished);
    }

    [Fact]
    public void A_pack_that_is_still_owed_after_a_restart_is_doubled_like_any_first_purchase()
    {
        using var world = new TestWorld();
        var ann = Customer(world, "DIA from the store");
        // Here no write succeeds, so the paid pack is still owed when the game starts again. It
        // must then arrive with the first purchase bonus, 200 DIA and not 100.
        ann.FailAll<TableOp.Transaction>();
        ann.Buy("cashshop_dia_1");

        ann = world.Restart(ann).InLobby();
        ann.Run(1);

        Paths["DIA from the store"].Check(ann.Stored.Inventory, ann.StoredCounters);
    }

    /// <summary>
    /// Loses a request of the given kind on each try, checks that the account is untouched, then
    /// takes the same path again without the fault.
    /// </summary>
    private static void FailThenSucceed<TRequest>(string name)
        where TRequest : BackendRequest
    {
        using var world = new TestWorld();
        var ann = Customer(world, name);
        var before = ann.StoredAccount();
        ann.Device.Network.Spoil<TRequest>(Fault.LoseRequest, times: Game.Backend.Requests.Tries);

        Paths[name].Take(ann);
        // A lucky box must not be shown to the player before its prizes are saved.
        Assert.False(ann.Sees("LuckyBoxButton"));
        ann.DismissServerError();
        Assert.Equal(before, ann.StoredAccount());

        Paths[name].Take(ann);
        Paths[name].Check(ann.Stored.Inventory, ann.StoredCounters);
        // At most one receipt over both attempts: the second one has to deliver what was already
        // paid for, not charge again. Paths outside the store have none.
        Assert.InRange(ann.CountOf<StoreOp.IssueReceipt>(), 0, 1);
    }

    private static TestPlayer Customer(TestWorld world, string path)
    {
        var ann = world.SignedInPlayer(drazz: 0, dia: Purse, trophies: TrophiesForAlbum4);
        Paths[path].Enter(ann);
        ann.Run(0.5);
        // Drops the requests made by signing in and entering the path, so that later counts cover
        // the purchase alone.
        ann.Device.Network.Requests.Clear();
        return ann;
    }

    /// <summary>Leaves the price as the only change to the DIA balance.</summary>
    private static void WithoutDiaPrizes(TestPlayer ann) =>
        ann.InShop().Charts.LuckyboxItemDatas.RemoveAll(prize => prize.Item_UID is 2 or 3);

    private static void WithEqualOffers(TestPlayer ann)
    {
        var counters = ann.InLobby().Backend.count;
        // Offers dated today are kept by the store, so these five are shown instead of newly drawn
        // ones.
        counters.TodayStoreDate = ann.ServerTime();
        counters.TodayStore =
        [
            .. Enumerable.Range(0, 5).Select(slot =>
                new DiscountItem { Slot = slot, UID = OfferedSkill, Amount = 3, Price = 50, Discount = 15, MoneyType = MoneyEnum.DIA }),
        ];
        // Saves the offers to the server before the store opens, so the stored account also holds
        // them when the purchase is checked.
        ann.Do(() => ann.Backend.UpdateCountTable());
        ann.InSpecialStore();
    }

    /// <summary>
    /// One way to obtain goods. Enter runs once per customer, while Take can be repeated from the
    /// place where Enter left the player.
    /// </summary>
    private sealed record Path(Action<TestPlayer> Enter, string Cell, bool IsConfirmed, Action<CUserInventory, Count1> Check)
    {
        public void Take(TestPlayer player)
        {
            if (IsConfirmed)
                player.Buy(Cell);
            else
                player.Tap(Cell);

            // Long enough for an ad to run to its end.
            player.Run(6);
        }
    }
}

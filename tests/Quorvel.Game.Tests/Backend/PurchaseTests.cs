/*
 * Plays purchases from the click to the stored delivery, with requests lost, delayed or refused on
 * the way. InLobby comes first: it puts a signed-in player into a bare lobby and lets the store's
 * dialogs answer themselves. Buy then clicks a product and lets the game run. The checks compare
 * what the server has stored with what the store still lists as unfinished, because a purchase has
 * to leave that list once it is delivered or refused, and its goods may arrive only once.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Kit;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Tests.Lobby;
using Quorvel.Services.StandIns;
using Quorvel.Testing;
using Quorvel.Testing.Backend;

namespace Quorvel.Game.Tests.Backend;

public sealed class PurchaseTests
{
    private const string Starter = "package_limit_1";

    /// <summary>
    /// The first function is run anew for each play, in a world of its own, and the requests it
    /// causes are cleared, so only those of the purchase get spoiled. The log entries are alike
    /// enough that spoiling the last one stands for them all.
    /// </summary>
    [Fact]
    public void A_package_is_delivered_whole_and_once_whichever_request_fails() => Mishaps.EachRequest(
        world =>
        {
            var ann = InLobby(world.SignedInPlayer(drazz: 0));
            // Both lines join the package that the charts already hold. The 11 of item 2 come on
            // top of its 300 DIA, which makes the 311 below, and the costume line gives the
            // quantity 2.
            ann.Charts.cashShopPackageDatas.AddRange(Line("QV_Item", 2, 11), Line("QV_Costume", 10104, 2));
            return ann;
        },
        ann =>
        {
            Buy(ann, Starter);

            // Without a receipt nothing has been bought, and the player simply clicks again.
            if (ann.CountOf<StoreOp.ValidateReceipt>() == 0)
                Buy(ann, Starter);

            var inventory = ann.Stored.Inventory;
            Assert.Equal((311, 5000, 5), (inventory.dia, inventory.drazz, inventory.skillDic[20013].skillQuantity));
            Assert.Equal(2, inventory.FindCostume("set", "Set_AddBase_001")!.costumeQuantity);
            Assert.Contains("Emblem_111", inventory.achieveIconList);
            // A list of exactly one 301 shows that a repeated request has not recorded the
            // purchase twice.
            Assert.Matches("\"OpenPackage\":true.*\"PurchasedUID\":\\[301]", ann.World.Server.Row("Ann", "Count")!["Count1"].Text);
            Assert.Empty(ann.Device.Services.Store.Unfinished);
            Assert.False(ann.Sees("loadingImg"));
        },
        isLikeTheLast: request => request is AccountOp.InsertLog);

    /// <summary>
    /// The three cases cut the purchase off before the server sees the receipt, after it has seen
    /// it but before the game knows, and at the write that hands over the goods.
    /// </summary>
    [Theory]
    [InlineData(typeof(StoreOp.ValidateReceipt), false)]
    [InlineData(typeof(StoreOp.ValidateReceipt), true)]
    [InlineData(typeof(TableOp.Transaction), false)]
    public void A_purchase_that_was_cut_off_is_delivered_once_after_a_restart(Type step, bool reachesServer)
    {
        using var world = new TestWorld();
        var ann = InLobby(world.SignedInPlayer(drazz: 0));
        ann.Device.Network.Spoil<BackendRequest>(reachesServer ? Fault.LoseReply : Fault.LoseRequest, step.IsInstanceOfType, int.MaxValue);
        Buy(ann, "album_package_5");
        ann.DismissServerError();
        Assert.Equal((0, false), (ann.Stored.Inventory.dia, ann.Backend.count.MapRecorededPurchased[5]));

        ann = InLobby(world.Restart(ann));
        // The first restart delivers what was left unfinished. The second is there to catch a
        // repeated delivery, which would make 2400 of the 1200.
        ann = InLobby(world.Restart(ann));

        Assert.Equal((1200, true), (ann.Stored.Inventory.dia, ann.Backend.count.MapRecorededPurchased[5]));
    }

    [Fact]
    public void The_goods_follow_the_receipt_and_not_the_last_click()
    {
        using var world = new TestWorld();
        var ann = InLobby(world.SignedInPlayer(counters: count => count.OnePlusDiamondPurchased["cashshop_dia_1"] = true));
        // The two seconds keep the first purchase open while another product is clicked. The goods
        // must be those of the receipt, although the code clicked last matches no product.
        ann.Device.Network.Spoil<StoreOp.ValidateReceipt>(Fault.Delay(TimeSpan.FromSeconds(2)));

        Buy(ann, "cashshop_dia_1");
        Assert.True(ann.Sees("loadingImg"));
        ann.Do(() => ann.Backend.OnClickPurchase("no_such_product"));
        ann.Run(3);

        Assert.Equal(100, ann.Stored.Inventory.dia);
        Assert.Equal("$0.99", ann.Charts.GetShopRow(101)!.inAppLocalizedPrice);
    }

    [Fact]
    public void A_receipt_that_the_server_refuses_is_logged_and_dropped()
    {
        using var world = new TestWorld();
        var ann = InLobby(world.SignedInPlayer());
        // A refusal is final, unlike a lost request: the purchase is logged and leaves the
        // unfinished list, so it is not taken up again at the next start.
        ann.FailAll<StoreOp.ValidateReceipt>(Fault.Refuse(402));

        Buy(ann, Starter);

        Assert.Equal(0, ann.Stored.Inventory.dia);
        Assert.Empty(ann.Device.Services.Store.Unfinished);
        Assert.Equal($"[\"INAPP_UNRECOGNIZED : {Starter}\"]", Assert.Single(world.Server.Logs("InApp_Log"))["itemInfo"].Text);
    }

    [Fact]
    public void A_product_that_the_store_does_not_list_only_takes_the_spinner_away()
    {
        using var world = new TestWorld();
        var ann = InLobby(world.SignedInPlayer());
        var listed = ann.Device.Services.Store.Products.Count;
        // The spinner is put up by hand, so that the test can see the click on an unlisted product
        // take it away.
        ann.Do(() => ann.Backend.Node.Find("loadingImg").Active = true);

        Buy(ann, "no_such_product");

        Assert.False(ann.Sees("loadingImg") || ann.ReadsKey("Store_Unavailable"));
        Assert.Equal(listed, ann.Device.Services.Store.Products.Count);
    }

    [Fact]
    public void An_item_of_a_package_that_is_no_money_is_shown_and_only_albums_4_to_7_are_marked_bought()
    {
        using var world = new TestWorld();
        var ann = InLobby(world.SignedInPlayer());
        const string Unknown = "album_package_8";
        var store = ann.Device.Services.Store;
        ann.Charts.cashShopDatas.Add(new CashShopData
        {
            UID = 399,
            CashShop_ItemCode = Unknown,
            CashShop_Category = "PACKAGE",
            CostType = "CASH",
            Service = 1,
            CashShop_GetItem_Type = "PACKAGE_STARTER",
        });
        // Item 302 is no money, so it has to appear among the things received, with its icon and
        // the count 1. The 300 DIA come from the package lines that were there before.
        ann.Charts.cashShopPackageDatas.Add(Line("QV_Item", 302, 1));
        // Initialize is given the whole list, so the present products are passed along with the
        // new one. The wait is needed because a product the store does not yet list cannot be
        // bought.
        ann.Do(() => store.Initialize([.. store.Products, new StoreProduct(Unknown, "Album 8", 999)]));
        ann.RunUntil(() => store.Find(Unknown) != null);

        Buy(ann, Unknown);

        Assert.Contains((ann.Charts.GetItem(302)!.Icon!, "1"), ann.Received);
        Assert.Equal(300, ann.Stored.Inventory.dia);
        // Album 8 must neither add a key of its own nor mark one of the four that exist.
        Assert.Equal([4, 5, 6, 7], ann.StoredCounters.MapRecorededPurchased.Keys.Order());
        Assert.DoesNotContain(true, ann.StoredCounters.MapRecorededPurchased.Values);
    }

    [Fact]
    public void Spending_DIA_in_the_lobby_is_logged_with_its_cause()
    {
        using var world = new TestWorld();
        var ann = InLobby(world.SignedInPlayer(dia: 120));

        ann.Do(() => new PlayerChange().Pay(MoneyEnum.DIA, 50, "Costume").Commit());

        // The log holds the amount, the balance after it and the balance before: 120 - 50 = 70.
        var expected = new Columns { ["DIA_MINUS"] = 50, ["dia"] = 70, ["originDia"] = 120, ["itemInfo"] = "[\"Costume\"]" };
        Assert.Equal(expected, Assert.Single(world.Server.Logs("Dia_Log")));
    }

    /// <summary>A bare scene of the lobby's name, so that nothing but the purchase talks to the server.</summary>
    private static TestPlayer InLobby(TestPlayer player)
    {
        player.Host.Scenes.Register(GameManager.LOBBY, () => [Cameras.Interface()]);
        player.Host.Scenes.Load(GameManager.LOBBY);
        player.Run(0.5);
        return player.Agreeable();
    }

    /// <summary>
    /// Half a second is enough for a purchase that nothing hinders. A test that delays a request
    /// has to run the game longer itself.
    /// </summary>
    private static void Buy(TestPlayer player, string itemCode)
    {
        player.Do(() => player.Backend.OnClickPurchase(itemCode));
        player.Run(0.5);
    }

    /// <summary>
    /// The type is fixed, so a line belongs to the products whose CashShop_GetItem_Type is
    /// PACKAGE_STARTER as well.
    /// </summary>
    private static CashShopPackageData Line(string table, int uid, int count) =>
        new() { CashShop_GetItem_Type = "PACKAGE_STARTER", Table = table, UID = uid, Value = count };
}

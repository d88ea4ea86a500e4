/*
 * Exercises the cash shop: what packs and packages cost and give, where cells stand, how album
 * offers run out, and when one-plus-one events apply. Most tests open the shop as a signed-in
 * player, tap cells and answer popups, then read the stored inventory, logs or labels. The event
 * test needs no world and calls OnePlusOne directly with a chart row and counters.
 */
using System.Numerics;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.CashShop;
using Quorvel.Game.Tests.Lobby;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Shop;

public sealed class CashShopTests
{
    /// <summary>
    /// Enough trophies to bring up the offer for album 4 but not the one for album 5.
    /// </summary>
    private const int TrophiesForAlbum4 = 450;

    [Fact]
    public void Only_the_first_pack_is_doubled_and_only_real_money_is_logged_as_a_gain()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(drazz: 0).InShop();

        // The first round must show the one-plus mark and pay double, the second must do neither.
        // DIA comes first in each round because the Drazz pack is paid with it.
        foreach (var isFirst in new[] { true, false })
        {
            Assert.Equal(isFirst, ann.Find("cashshop_dia_1").Find("ItemOnePlus").Active);
            ann.Buy("cashshop_dia_1");
            Assert.Equal(("100 DIA", "$0.99"), (ann.TextOf("ProductTitle"), ann.TextOf("ProductPrice")));
            ann.Answer("StoreConfirmButton");
            ann.Answer("OKButton");
            Assert.True(ann.CanTap("cashshop_dia_1"), "the rebuilt strip stays where it was");

            Assert.Equal(isFirst, ann.Find("cashshop_drazz_1").Find("ItemOnePlus").Active);
            ann.Buy("cashshop_drazz_1");
            ann.Answer("OKButton");
        }

        // DIA comes to 2 * 100 + 100 = 300 less two payments of 20. Drazz comes to 2 * 500 + 500 =
        // 1500.
        Assert.Equal((300 - 2 * 20, 1500), (ann.Stored.Inventory.dia, ann.Stored.Inventory.drazz));
        Assert.Equal(2, world.Server.Logs("InApp_Log").Count());
        // Dia_Log holds just the two payments for Drazz packs; the DIA bought with money appears
        // in InApp_Log instead.
        Assert.Equal([true, true], world.Server.Logs("Dia_Log").Select(entry => entry.ContainsKey("DIA_MINUS")));
    }

    /// <summary>Cells stand 460 apart from the start, sections 50 further, the packs in two rows of three at 174 and -180.</summary>
    /// <param name="drazzFromDia">Four DIA packs leave the Drazz packs only 510 from the first DIA pack.</param>
    [Theory]
    [InlineData(6, 3 * 460 + 50)]
    [InlineData(4, 510)]
    public void The_strip_stands_every_cell_at_a_fixed_place(int diaPacks, int drazzFromDia)
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(drazz: 0).InLobby();
        // Item codes end in their number, so a limit of 4 drops DIA packs 5 and 6, and a limit of
        // 6 drops none. This has to happen before InShop builds the strip from the chart.
        ann.Charts.cashShopDatas.RemoveAll(row => row.CashShop_Category == "CASH" && row.CashShop_ItemCode![^1] - '0' > diaPacks);
        ann.InShop();

        // Three package cells put the boxes at -570 + 1380 + 50 = 860, and four boxes put the DIA
        // packs at 860 + 1840 + 50 = 2750.
        const float box = -570 + 3 * 460 + 50, dia = box + 4 * 460 + 50;
        var places = new Dictionary<string, Vector2>
        {
            ["package_limit_1"] = new(-570, 0),
            ["package_costume_2"] = new(-570 + 2 * 460, 0),
            ["luckybox_free"] = new(box, 0),
            ["luckybox_legend"] = new(box + 3 * 460, 0),
            ["cashshop_dia_1"] = new(dia, 174),
            ["cashshop_dia_3"] = new(dia + 2 * 460, 174),
            ["cashshop_dia_4"] = new(dia, -180),
            ["cashshop_drazz_1"] = new(dia + drazzFromDia, 174),
            ["cashshop_drazz_6"] = new(dia + drazzFromDia + 2 * 460, -180),
        };

        Assert.Equal(places, places.Keys.ToDictionary(name => name, name => ann.Find(name).Position));
    }

    [Fact]
    public void A_package_leaves_the_shop_once_it_is_bought_or_its_set_is_owned()
    {
        using var world = new TestWorld();
        // Owning Set_AddBase_001 beforehand is what hides package_costume_1; package_limit_1
        // disappears later because it is bought.
        var ann = world.SignedInPlayer(drazz: 0, setUp: owns => owns.StockCostume("set", "Set_AddBase_001", 1)).InShop();
        ann.Tap("PackageInfoButton");
        Assert.True(ann.Reads("Headliner"));
        ann.Tap("PackageInfoExit");

        ann.Buy("package_limit_1");
        ann.Answer("StoreConfirmButton");

        Assert.Equal((300, 5000), (ann.Stored.Inventory.dia, ann.Stored.Inventory.drazz));
        string[] packages = ["package_limit_1", "package_costume_1", "package_costume_2", "album_package_4"];
        Assert.Equal(["package_costume_2"], packages.Where(ann.Sees));
    }

    [Fact]
    public void An_album_offer_counts_down_and_then_cannot_be_bought()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(trophies: TrophiesForAlbum4).InShop();
        // The offer lasts two days, so 48:00:00 less 21:54:30 leaves about 26:05:30. The hours run
        // past 24 instead of turning into days, and the seconds are left open.
        world.Skip(new TimeSpan(21, 54, 30));
        ann.Run(1);
        Assert.Matches(@"^26:05:\d\d$", ann.TextOf("TimeLeftLabel"));
        Assert.False(ann.Sees("album_package_5"));

        world.Skip(TimeSpan.FromHours(27));
        ann.Run(1);
        // An offer that runs out while the shop is open keeps its cell, so the tap itself has to
        // be refused. The cell goes only when the shop is opened again.
        ann.Answer("album_package_4");
        Assert.True(ann.ReadsKey("Package_Popup5"));

        ann.Do(() => GUIManager.Instance.OpenUICashShopPopup());
        Assert.False(ann.Sees("album_package_4"));
    }

    [Fact]
    public void An_album_offer_whose_end_was_never_set_has_run_out_and_shows_no_time()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(trophies: TrophiesForAlbum4).InShop();
        ann.Do(() =>
        {
            // The shop is opened again after this change so that its cells are built from the
            // unset time.
            ann.Backend.count.MapRecorededTime[4] = DateTime.MinValue;
            GUIManager.Instance.OpenUICashShopPopup();
        });
        ann.Run(2);

        Assert.Equal("", ann.TextOf("TimeLeftLabel"));
        ann.Answer("album_package_4");
        Assert.True(ann.ReadsKey("Package_Popup5"));
    }

    /// <summary>Only a store purchase can have a spinner up while its cell asks again.</summary>
    [Theory]
    [InlineData("cashshop_dia_1", false)]
    [InlineData("cashshop_drazz_1", true)]
    public void No_to_a_purchase_for_real_money_takes_down_the_store_spinner(string cell, bool staysUp)
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer().InShop();
        ann.Tap(cell);
        // The spinner is switched on by hand while the question is open. Saying no must switch it
        // off for the pack sold for money and leave it alone for the pack paid in DIA.
        ann.Do(() => ann.Backend.Node.Find("loadingImg").Active = true);

        ann.Answer("NoButton");

        Assert.Equal(staysUp, ann.Ask(() => ann.Backend.Node.Find("loadingImg").Active));
    }

    [Theory]
    [InlineData("2030-05-10", "2030-05-12", "2030-05-10 23:59", false)]
    [InlineData("2030-05-10", "2030-05-12", "2030-05-11 00:00", true)]
    [InlineData("20300510", "20300512", "2030-05-12 23:59", true)]
    [InlineData("20300510", "20300512", "2030-05-13 00:00", false)]
    [InlineData("", "2030-05-12", "2030-05-01 00:00", true)]
    [InlineData("2030-05-10", "", "2030-05-11 12:00", false)]
    public void The_event_runs_a_day_behind_its_dates_and_forgets_its_use_when_it_is_off(string start, string end, string now, bool isOn)
    {
        var row = new CashShopData
        {
            CashShop_ItemCode = "cashshop_dia_1",
            CostType = "CASH",
            Get_Free = 1,
            Start_Date = start,
            End_Date = end,
        };
        var (counters, time) = (new Count1(), DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        var offer = new OnePlusOne(row, counters);

        Assert.Equal(isOn, offer.Check(time));
        offer.Use();
        // This second Check is also a step of the test. During the event it is false because the
        // offer is used and the mark stays; outside the event it must leave the mark cleared.
        Assert.False(offer.Check(time));
        Assert.Equal(isOn, counters.OnePlusDiamondPurchased["cashshop_dia_1"]);
    }
}

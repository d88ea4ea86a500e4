/*
 * Walks through the costume shop and its dress room as a player does: trying on, buying, wearing,
 * the wish list and how cells are listed. Taps takes a string of names separated by spaces and
 * presses them in order, and a name such as a/b means b inside a. Afterwards the tests compare
 * what is visible, what the model wears and what is stored. Relist changes a costume's chart row,
 * and both tests that use it do so before they open the shop.
 */
using System.Numerics;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Rules.Costumes;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Shop.Costumes;

public sealed class CostumeShopTests
{
    private const string Hair = "Hair_002_1";
    private const string Glasses = "Glasses_001_1";
    private const string Set = "Set_AddBase_002";

    /// <summary>Cell i of every page, sets included, stands at (-189 + 190 (i mod 3), 285 - 190 floor(i / 3)) in the page.</summary>
    [Theory]
    [InlineData("", "PackageScrollPage")]
    [InlineData("HairTab", "HairScrollPage")]
    [InlineData("DressRoomTab DRHairTab", "DRHairScrollPage")]
    public void Every_page_stands_its_cells_on_one_grid(string tabs, string page)
    {
        using var world = new TestWorld();
        // With the starter hair, these four make five cells in the dress room, enough to reach a
        // second row.
        string[] hairs = ["Hair_001_2", "Hair_001_3", "Hair_002_1", "Hair_002_2"];
        var ann = world.InCostumeShop(setUp: owns => Array.ForEach(hairs, hair => owns.StockCostume(CostumeSlots.Hair, hair, 1))).Taps(tabs);

        var rack = ann.Find(page);
        var cells = rack.Find("Grid").Children.Where(cell => cell.Active).ToList();
        // With three cells or fewer the grid would have a single row, and the step down to the
        // next would go unchecked.
        Assert.True(cells.Count > 3);
        // Cell 4, for example, stands at (-189 + 190, 285 - 190) = (1, 95). Positions are
        // converted to the page's own space, so offsets of the grid between page and cell are
        // included.
        Assert.Equal(
            cells.Select((_, i) => new Vector2(-189 + 190 * (i % 3), 285 - 190 * (i / 3))),
            cells.Select(cell => rack.ToLocal(cell.ToWorld(Vector2.Zero))));
    }

    [Fact]
    public void A_part_is_tried_on_bought_worn_and_seen_by_the_next_opponent()
    {
        using var world = new TestWorld();
        var ann = world.InCostumeShop(drazz: 1000);
        var newLook = Shopper.DefaultsWith(CostumeSlots.Hair, Hair);

        Assert.True(ann.Taps($"HairTab {Hair}").Models(newLook));
        Assert.True(ann.Sees("WishListPopupOpenBt"));

        ann.Taps("ItemReinforceButton YesButton");
        // The hair costs 600 of the 1000 Drazz.
        Assert.Equal(400, ann.Stored.Inventory.drazz);
        // Buying is not wearing: the model goes back to the saved outfit, and the hair is put on
        // only by the apply button in the dress room.
        Assert.True(ann.Models(CostumeSlots.DefaultOutfit()));
        Assert.True(ann.Sees("ItemOwned"));
        Assert.False(ann.Sees("WishListPopupOpenBt"));

        ann.Taps($"DressRoomTab DRHairTab {Hair} MCItemApplyButton");
        Assert.True(ann.Sees($"{Hair}/PackageNow"));
        Assert.False(ann.Sees("Hair_001_1/PackageNow"));

        // Bob signs in after the outfit is saved, and his view of Ann in battle must show the new
        // hair.
        var bob = world.SignedInPlayer("Bob");
        world.StartBattle(1, ann.Taps("MCShopExit"), bob);
        Assert.True(bob.BattleScene!.uiGame.enemyCharacter.IsDressedIn(newLook));
    }

    [Fact]
    public void Saving_an_outfit_does_not_replay_the_last_tap_in_the_shop()
    {
        using var world = new TestWorld();
        var ann = world.InCostumeShop(setUp: change => change.StockCostume(CostumeSlots.Set, Set, 1));

        // The hair is only tried on in the shop, then the owned set is applied in the dress room.
        // Going back to the shop tabs must not bring the hair back.
        ann.Taps($"HairTab {Hair} DressRoomTab {Set} MCItemApplyButton");

        // A set takes the place of the separate parts, so it is the only slot left with a name.
        Assert.Equal([Set], ann.Stored.User.costume.Values.Select(worn => worn.costumeName).Where(name => name != ""));
        Assert.True(ann.Models(ann.Stored.User.costume));
        Assert.False(ann.Sees("MCItemApplyButton"));
        Assert.False(ann.Taps("CharacterTab").Sees("ItemOwned"));
        Assert.False(ann.Sees("Hair_001_1/PackageNow"));
        Assert.False(ann.Taps($"PackageTab {Set}").Sees("ItemReinforceButton"));
    }

    [Fact]
    public void A_limited_part_is_only_in_the_dress_room_where_its_count_and_mark_keep_up()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(setUp: change => change.StockCostume(CostumeSlots.Glasses, Glasses, 1)).InLobby();
        // The chart is changed while the player is still in the lobby, so the shop opens with the
        // part already marked as limited.
        Relist(ann, Glasses, "Drazz", 600, limited: 1);

        Assert.False(ann.Taps("MCButton AccessoriesTab").Sees(Glasses));
        Assert.True(ann.Taps($"DressRoomTab DRAccessoriesTab {Glasses} MCItemApplyButton").Sees($"{Glasses}/PackageNow"));
        // Applying a part that is already worn takes it off again.
        Assert.False(ann.Taps($"{Glasses} MCItemApplyButton").Sees($"{Glasses}/PackageNow"));

        ann.Do(() => new PlayerChange().StockCostume(CostumeSlots.Glasses, Glasses, 2).Commit());
        // One copy plus the two committed here makes 3, and the open page has to show it without
        // being opened again.
        Assert.Equal("3", ann.TextOf($"{Glasses}/PackageAmount"));
    }

    [Fact]
    public void The_wish_list_follows_removals_and_ends_the_try_on_when_it_closes()
    {
        using var world = new TestWorld();
        var ann = world.InCostumeShop().Taps($"{Set} HairTab {Hair} WishListPopupOpenBt");
        Assert.Equal(("900", "600"), (ann.TextOf("totalDiaLabel"), ann.TextOf("totalDrazzLabel")));

        ann.Taps($"{Hair}/deleteBt");
        Assert.Equal(("900", "0"), (ann.TextOf("totalDiaLabel"), ann.TextOf("totalDrazzLabel")));
        // Deleting the hair's row takes its 600 off the total but leaves the hair on the model.
        Assert.True(ann.Models(Shopper.DefaultsWith(CostumeSlots.Hair, Hair)));

        ann.Taps($"{Set}/deleteBt");
        // Removing the last row closes the popup, hides the button that opens it and returns the
        // model to the default outfit.
        Assert.False(ann.Sees("WishListPopup") || ann.Sees("WishListPopupOpenBt"));
        Assert.True(ann.Models(CostumeSlots.DefaultOutfit()));

        ann.Taps($"{Hair} WishListPopupOpenBt cancelBt AccessoriesTab {Glasses} WishListPopupOpenBt");
        // The hair was listed before cancelBt closed the popup, so finding only the glasses shows
        // that closing empties the list.
        Assert.Equal([Glasses], ann.Find("wishListGrid").Children.Select(row => row.Name));
    }

    [Fact]
    public void A_free_part_can_be_had_and_an_unknown_currency_closes_the_shop()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(drazz: 0).InLobby();
        // A price of 0 with a balance of 0 has to count as enough money, not as a missing price.
        Relist(ann, Glasses, "Drazz", 0);
        Relist(ann, "Glasses_002_1", "Gold", 5);

        ann.Taps($"MCButton AccessoriesTab {Glasses} ItemReinforceButton YesButton");
        Assert.NotNull(ann.Stored.Inventory.FindCostume(CostumeSlots.Glasses, Glasses));

        Assert.True(ann.Taps("Glasses_002_1 ItemReinforceButton").ReadsKey("System_Message401"));
        // Confirming the message closes the whole shop, not just the question.
        Assert.False(ann.Taps("OKButton").Sees("UIMCShopPopup"));
    }

    private static void Relist(TestPlayer player, string name, string currency, int price, int limited = 0) => player.Do(() =>
    {
        var chart = CommonManager.Instance.CostumeDatas;
        var old = CommonManager.Instance.GetCostume(name)!;
        // The new row takes the old one's index, so the order of the chart is kept. Group, icon
        // and both keys carry over, and only currency, price, limit and service are set afresh.
        chart[chart.IndexOf(old)] = new CostumeData
        {
            Group = old.Group,
            Icon = old.Icon,
            Costume_Key = old.Costume_Key,
            Costume_Value = name,
            Cost_Type = currency,
            Cost_Value = price,
            Limited = limited,
            Service = 1,
        };
    });
}

/*
 * Tests the special store, which offers five discounted items for one day. The tests open it
 * through InSpecialStore, either with offers the game has drawn or with a list put in place
 * beforehand, and count the nodes that its cells show. Opening it also decides whether offers are
 * drawn, so a repeated visit is a step of the test and not just navigation.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Engine.Ui;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Tests.Lobby;
using Quorvel.Testing;
using Quorvel.Testing.Backend;

namespace Quorvel.Game.Tests.Shop;

public sealed class SpecialStoreTests
{
    [Fact]
    public void Five_offers_sell_once_each_and_last_for_their_day_only()
    {
        const int purse = 100_000;
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(drazz: purse, dia: purse).InLobby().InSpecialStore();
        var offers = ann.StoredCounters.TodayStore;
        // The join keeps only offers whose UID is in the costume chart. The division comes last,
        // so a price is rounded at most once: 85 * 50 * 3 / 100 gives 127.
        var costumePrices = offers.Join(ann.Charts.CostumeDatas, offer => offer.UID, row => row.UID,
            (offer, row) => (100 - offer.Discount) * row.Cost_Value * offer.Amount / 100).ToList();

        foreach (var offer in offers)
        {
            ann.Buy($"Offer{offer.Slot}");
            ann.Answer("OKButton");
        }

        // Three of the five offers are costumes, and their prices make up the whole loss of Drazz,
        // so the other two must not have cost any.
        Assert.Equal((3, purse - costumePrices.Sum()), (costumePrices.Count, ann.Stored.Inventory.drazz));
        ann.InSpecialStore().Answer("Offer4");
        Assert.True(ann.ReadsKey("System_Message432"));
        Assert.Equal((5, 5), (ann.Sight.Nodes("ItemTitle").Count(), ann.Sight.Nodes("ItemPurchased").Count()));

        // The same day of the next month.
        world.Skip(ann.ServerTime().AddMonths(1) - ann.ServerTime());
        // A month later the day number is the same, so this fails if the store compares only that
        // and not the full date.
        Assert.False(ann.InSpecialStore().Sees("ItemPurchased"));
    }

    [Theory]
    [InlineData(PackageTypes.Skill, 5)]
    [InlineData(PackageTypes.PassiveSkill, 0)]
    public void Only_skills_and_costumes_of_the_item_chart_are_for_sale(string type, int cellsFilled)
    {
        const int skill = 20002;
        using var world = new TestWorld();
        var ann = world.SignedInPlayer().InLobby();
        ann.Do(() =>
        {
            var items = ann.Charts.itemDatas;
            var row = items.Find(item => item.UID == skill)!;
            // Puts a row with the same UID in the old one's place and changes only its type, so a
            // difference between the two cases can come only from the type.
            items[items.IndexOf(row)] = new ItemData { UID = skill, PackageType = type, Language_Title = row.Language_Title, Icon = row.Icon };
            (ann.Backend.count.TodayStoreDate, ann.Backend.count.TodayStore) = (ann.Backend.time,
                [.. Enumerable.Range(0, 5).Select(slot => new DiscountItem { Slot = slot, UID = skill, Amount = 1, Price = 50, MoneyType = MoneyEnum.DIA })]);
        });

        ann.InSpecialStore();

        // Cells exist even when they have nothing to sell, so those with a title text are counted
        // and not the nodes.
        Assert.Equal(cellsFilled, ann.Sight.Nodes("ItemTitle").Count(title => title.Require<UILabel>().PlainText.Length > 0));
    }

    [Fact]
    public void A_draw_that_came_back_short_is_made_again_at_the_next_visit()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer().InLobby();
        // Uses up the tries of a single draw. The other draws succeed, which leaves four offers on
        // the first visit.
        ann.Device.Network.Spoil<GameDataOp.Draw>(Fault.LoseRequest, times: Game.Backend.Requests.Tries);

        Assert.Equal(4, ann.InSpecialStore().Sight.Nodes("ItemTitle").Count());
        // The date is still the same, so the fifth offer shows that a short list is not kept for
        // the day.
        Assert.Equal(5, ann.InSpecialStore().Sight.Nodes("ItemTitle").Count());
    }
}

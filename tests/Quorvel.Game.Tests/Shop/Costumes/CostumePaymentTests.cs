/*
 * Takes each way of paying in the costume shop through lost requests, double clicks, failing
 * writes and too little money. The Sales table describes every way once, and each theory runs over
 * all its keys. AtTheButton brings a player with a known balance to the last button before the
 * purchase, the test disturbs what follows, and AssertSold or a snapshot of the columns settles
 * the result.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Tests.Backend;
using Quorvel.Rules.Costumes;
using Quorvel.Testing;
using Quorvel.Testing.Backend;

namespace Quorvel.Game.Tests.Shop.Costumes;

/// <summary>Each way to spend money in the costume shop ends with the goods or with the money, never neither and never both.</summary>
public sealed class CostumePaymentTests
{
    /// <summary>
    /// Money beyond the price lets a mistaken second purchase go through, so that it shows as a
    /// balance below this amount instead of being refused for lack of funds.
    /// </summary>
    private const int Spare = 10_000;
    /// <summary>
    /// The uid of a passive whose next level is the uid plus one.
    /// </summary>
    private const int GoodEar = 21001;

    /// <summary>
    /// Every entry gives the taps that lead to the button, the button, the exact price and a test
    /// for delivery. The rolls have random results, so they are judged by a passive having appeared
    /// or changed. The upgrade must raise the passive by one and use one of the five copies,
    /// leaving 4. An entry added here is run by all the theories.
    /// </summary>
    private static readonly Dictionary<string, Sale> Sales = new()
    {
        ["part"] = new("HairTab Hair_002_1", "ItemReinforceButton", Drazz: 600, Dia: 0, state => Copies(state, "Hair_002_1") == 1),
        ["set"] = new("Set_AddBase_002", "ItemReinforceButton", Drazz: 0, Dia: 900, state => Copies(state, "Set_AddBase_002") == 1),
        ["wish list"] = new("Set_AddBase_002 HairTab Hair_002_1 WishListPopupOpenBt", "purchaseBt", Drazz: 600, Dia: 900,
            state => Copies(state, "Set_AddBase_002") == 1 && Copies(state, "Hair_002_1") == 1),
        ["roll"] = new("SkillTab HairSkill", "pSkillRandomButton", Drazz: 0, Dia: 10, state => Passive(state, CostumeSlots.Hair) > 0),
        ["second roll"] = new("SkillTab ShoesSkill", "pSkillRandomButton", Drazz: 0, Dia: 15,
            state => Passive(state, CostumeSlots.Foot) != GoodEar + 1),
        ["upgrade"] = new("SkillTab MicSkill PSkillUpgradeButton", "PSkillUpgradeButton", Drazz: 300, Dia: 0,
            state => Passive(state, CostumeSlots.Mic) == GoodEar + 1 && Copies(state, "Mic_001") == 4),
    };

    public static TheoryData<string> Paths => [.. Sales.Keys];

    [Theory]
    [MemberData(nameof(Paths))]
    public void It_is_paid_and_delivered_once_whichever_request_or_reply_is_lost(string path)
    {
        var sale = Sales[path];
        Mishaps.EachRequest(world => AtTheButton(world, sale, spare: 0), ann =>
        {
            ann.Taps($"{sale.Button} YesButton");
            AssertSold(ann, sale, spare: 0);
        });
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_double_click_buys_once(string path)
    {
        using var world = new TestWorld();
        var ann = AtTheButton(world, Sales[path], Spare);

        ann.DoubleTap(Sales[path].Button);
        // The pause lets the question open, so that the second double click lands on its
        // YesButton.
        ann.Run(0.4);
        ann.DoubleTap("YesButton");
        ann.Run(1);

        Assert.False(ann.Sees("YesButton"));
        AssertSold(ann, Sales[path], Spare);
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_write_that_keeps_failing_costs_nothing_and_can_be_tried_again(string path)
    {
        using var world = new TestWorld();
        var ann = AtTheButton(world, Sales[path], Spare);
        var before = ann.Stored.ToColumns();
        // The fault lasts for exactly one full round of tries. The first purchase uses it up and
        // fails, and the later one meets a working network.
        ann.Device.Network.Spoil<TableOp.Transaction>(Fault.LoseRequest, times: Requests.Tries);

        ann.Taps($"{Sales[path].Button} YesButton").DismissServerError();
        Assert.Equal(before, ann.Stored.ToColumns());
        // The copy in memory must be unchanged as well, or the player would see a purchase that
        // the server does not have.
        Assert.Equal(before, new PlayerState(ann.Data.user, ann.Data.inventory).ToColumns());

        ann.Taps($"{Sales[path].Button} YesButton");
        AssertSold(ann, Sales[path], Spare);
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void One_unit_short_is_refused_even_when_the_question_was_already_asked(string path)
    {
        using var world = new TestWorld();
        var sale = Sales[path];
        // The wish list costs both currencies. Having a DIA price, it is tested one DIA short with
        // its Drazz complete, so that it must be refused as a whole.
        var (money, message) = sale.Dia > 0 ? (MoneyEnum.DIA, "System_Message347") : (MoneyEnum.DRAZZ, "System_Message346");
        var ann = AtTheButton(world, sale, spare: 0).Taps(sale.Button);
        // The balance is exactly the price until here. Taking one unit after the question has
        // opened means that only a check made on YesButton can refuse the purchase.
        ann.Do(() => new PlayerChange().AdjustBalance(money, -1).Commit());
        var before = ann.Stored.ToColumns();

        Assert.True(ann.Taps("YesButton").ReadsKey(message));
        // Once the balance is short, the button itself leads to the refusal, without asking first.
        Assert.True(ann.Taps("OKButton").Taps(sale.Button).ReadsKey(message));
        Assert.Equal(before, ann.Stored.ToColumns());
    }

    private static TestPlayer AtTheButton(TestWorld world, Sale sale, int spare)
    {
        // No roll gives a second level, so the shoes show when theirs has been replaced.
        var ann = world.InCostumeShop(sale.Drazz + spare, sale.Dia + spare, change => change
            .SetPassive(CostumeSlots.Mic, "Mic_001", GoodEar, copiesLeft: 5)
            .SetPassive(CostumeSlots.Foot, "Foot_001_1", GoodEar + 1)).Taps(sale.Way);
        ann.RunUntil(() => ann.CanTap(sale.Button));
        // The goods must be missing at the start, or the check for delivery after the purchase
        // would prove nothing.
        Assert.False(sale.IsDelivered(ann.Stored));
        return ann;
    }

    private static void AssertSold(TestPlayer ann, Sale sale, int spare)
    {
        // Server and memory must agree, and both balances must equal the spare amount exactly, so
        // a charge made twice or not at all fails.
        foreach (var state in new[] { ann.Stored, new PlayerState(ann.Data.user, ann.Data.inventory) })
            Assert.Equal((spare, spare, true), (state.Inventory.drazz, state.Inventory.dia, sale.IsDelivered(state)));
    }

    /// <summary>
    /// Gives null for a costume that is not owned, which equals no count. SingleOrDefault throws if
    /// the name is stored twice, so a duplicate entry fails the test too.
    /// </summary>
    private static int? Copies(PlayerState state, string name) =>
        state.Inventory.costumeDic.Values.SelectMany(slot => slot).SingleOrDefault(owned => owned.costumeName == name)?.costumeQuantity;

    private static int Passive(PlayerState state, string slot) => state.User.costume[slot].costumePassiveUID;

    private sealed record Sale(string Way, string Button, int Drazz, int Dia, Predicate<PlayerState> IsDelivered);
}

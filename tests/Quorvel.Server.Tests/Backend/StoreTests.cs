using Quorvel.Contracts.Backend;
using Quorvel.Server.Social;
using Quorvel.Services.StandIns;
using Quorvel.Testing.Backend;

namespace Quorvel.Server.Tests.Backend;

public sealed class StoreTests : BackendRig
{
    private static readonly StoreProduct Pack = new("cashshop_dia_1", "DIA", 99);

    private readonly List<Purchase> purchases = [];
    private readonly List<string> failures = [];

    [Fact]
    public void A_purchase_survives_a_lost_validation_reply_and_a_restart_and_counts_once()
    {
        var ann = OpenStore(Guest("Ann"));
        Buy(ann);
        var validation = new StoreOp.ValidateReceipt(Assert.Single(purchases).Receipt);
        Guest("Bob").Expect(402, validation);
        ann.Network.SpoilNth(1, Fault.LoseReply);
        ann.Expect(408, validation);

        Server.Restart();
        ann = OpenStore(Device("Ann"));

        Assert.Equal([purchases[0], purchases[0]], purchases);
        Assert.Equal(Pack.Id, ann.Expect(201, validation).Text("productId"));
        ann.Expect(409, validation);
        ann.Services.Store.Finish(purchases[0]);
        Assert.Empty(Device("Ann").Services.Store.Unfinished);
    }

    [Fact]
    public void An_unfinished_purchase_is_not_offered_to_the_profiles_next_account()
    {
        var device = OpenStore(Guest("Ann"));
        Buy(device);
        device.Expect(204, new AccountOp.LogOut());
        device.Services.Device.ForgetGuest();
        device.Services.SignUp("Bob");

        Assert.Empty(device.Services.Store.Unfinished);
    }

    [Fact]
    public void Nothing_is_bought_when_the_player_cancels_or_the_store_is_off()
    {
        var ann = OpenStore(Guest("Ann"));
        Buy(ann, agrees: false);
        Server.Admin.Change(now => now with { IsStoreOpen = false });
        Buy(ann);

        Assert.Empty(purchases);
        Assert.Equal(["cancelled", "the test store is switched off"], failures);
        Assert.Empty(OpenStore(Device("Ann")).Services.Store.Products);
    }

    [Fact]
    public void A_coupon_is_good_once_for_each_account_until_it_expires()
    {
        var (ann, bob, cat) = (Guest("Ann"), Guest("Bob"), Guest("Cat"));
        Server.Admin.AddCoupon("RAINY-DAY", AttachedItems.Of((2, 50)), TimeSpan.FromDays(1));
        var redeem = new StoreOp.RedeemCoupon("rainy day");
        ann.Network.SpoilNth(1, Fault.LoseReply);
        ann.Expect(408, redeem);

        var reply = ann.Expect(200, redeem);
        var items = reply.Json!["items"]!.AsObject();
        Assert.Equal(("1", "50", "", 13), (reply.Text("itemsCount"), items["Count1"]!.ToString(), items["Key6"]!.ToString(), items.Count));
        ann.Expect(409, redeem);
        bob.Expect(200, redeem);

        Server.Clock.Advance(TimeSpan.FromDays(1));
        cat.Expect(404, redeem);
    }

    private static void Buy(TestDevice device, bool agrees = true)
    {
        device.Services.Prompts = new ScriptedPrompts { Agrees = agrees };
        device.Services.Store.Buy(Pack.Id);
        device.Poll();
    }

    private TestDevice OpenStore(TestDevice device)
    {
        device.Services.Store.Purchased += purchases.Add;
        device.Services.Store.PurchaseFailed += (_, reason) => failures.Add(reason);
        device.Services.Store.Initialize([Pack]);
        device.Poll();
        return device;
    }
}

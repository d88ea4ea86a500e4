/*
 * Follows purchases from the store's dialog to the validated receipt, and coupons from their
 * creation to their expiry. OpenStore wires a device's store to the two lists below, Buy answers
 * the dialog and polls, and the tests then validate the receipts found in the list. Lost replies,
 * restarts and fixed request ids are used to show that nothing is counted twice.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Server.Social;
using Quorvel.Services.StandIns;
using Quorvel.Testing.Backend;

namespace Quorvel.Server.Tests.Backend;

public sealed class StoreTests : BackendRig
{
    private static readonly StoreProduct Pack = new("cashshop_dia_1", "DIA", 99);

    /// <summary>
    /// Handlers from each store a test opens add to these two lists, so they hold the events of
    /// several devices in order. The test framework makes a new instance for each test, which keeps
    /// them apart.
    /// </summary>
    private readonly List<Purchase> purchases = [];
    private readonly List<string> failures = [];

    [Fact]
    public void A_purchase_survives_a_lost_validation_reply_and_a_restart_and_counts_once()
    {
        var ann = OpenStore(Guest("Ann"));
        Buy(ann);
        var validation = new StoreOp.ValidateReceipt(Assert.Single(purchases).Receipt);
        // A receipt belongs to the account it was issued to; Bob gets a 402 and does not use it
        // up.
        Guest("Bob").Expect(402, validation);
        // The server validates the receipt, and only its answer is lost.
        ann.Network.SpoilNth(1, Fault.LoseReply);
        ann.Expect(408, validation);

        Server.Restart();
        ann = OpenStore(Device("Ann"));

        // Reopening the store offers the unfinished purchase again, so the list now holds the same
        // purchase twice.
        Assert.Equal([purchases[0], purchases[0]], purchases);
        Assert.Equal(Pack.Id, ann.Expect(201, validation).Text("productId"));
        // The repeat above received the answer that was lost. This one counts as a new request,
        // and the receipt is already used.
        ann.Expect(409, validation);
        // Only finishing removes a purchase from the device; validation alone would leave it to be
        // offered again.
        ann.Services.Store.Finish(purchases[0]);
        Assert.Empty(Device("Ann").Services.Store.Unfinished);
    }

    [Fact]
    public void An_unfinished_purchase_is_not_offered_to_the_profiles_next_account()
    {
        var device = OpenStore(Guest("Ann"));
        Buy(device);
        device.Expect(204, new AccountOp.LogOut());
        // Forgetting the guest makes the next sign-up a different account on the same profile.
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
        // The store was opened while it was still on, so the attempt itself has to fail.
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
        // Lower case and a space still match "RAINY-DAY".
        var redeem = new StoreOp.RedeemCoupon("rainy day");
        ann.Network.SpoilNth(1, Fault.LoseReply);
        ann.Expect(408, redeem);

        var reply = ann.Expect(200, redeem);
        var items = reply.Json!["items"]!.AsObject();
        // One attached item still fills a reply of 13 cells, with the unused ones as empty text.
        Assert.Equal(("1", "50", "", 13), (reply.Text("itemsCount"), items["Count1"]!.ToString(), items["Key6"]!.ToString(), items.Count));
        ann.Expect(409, redeem);
        bob.Expect(200, redeem);

        Server.Clock.Advance(TimeSpan.FromDays(1));
        // Cat has never used the coupon, so her 404 comes from its expiry, which falls exactly on
        // the day.
        cat.Expect(404, redeem);
    }

    [Fact]
    public void A_request_id_answers_only_the_request_it_came_with_and_a_receipt_remembers_it()
    {
        var ann = OpenStore(Guest("Ann"));
        Buy(ann);
        Buy(ann);
        var (first, second) = (Validation(purchases[0]), Validation(purchases[1]));
        Server.Admin.AddCoupon("RAINY-DAY", AttachedItems.Of((2, 50)), TimeSpan.FromDays(10));
        Assert.Equal("201", ann.SendUnder(Server, "x", first).StatusCode);

        (string Status, BackendRequest Request)[] underTheSameId =
        [
            ("201", first), ("409", new StoreOp.ValidateReceipt("forged")), ("409", second), ("409", new StoreOp.RedeemCoupon("rainy day")),
        ];
        // The first request gets its stored answer again. The other three are refused because the
        // id is taken, although the second receipt and the coupon are good.
        Assert.Equal(
            underTheSameId.Select(sent => sent.Status), underTheSameId.Select(sent => ann.SendUnder(Server, "x", sent.Request).StatusCode));

        // The stored answer is let go within hours, and the id runs afresh; but a receipt still knows which request used it.
        Server.Clock.Advance(TimeSpan.FromHours(2));
        // Sent the usual way, the request has another id, and the receipt is already used.
        ann.Expect(409, first);
        Assert.Equal("201", ann.SendUnder(Server, "x", second).StatusCode);
        Server.Clock.Advance(TimeSpan.FromHours(2));
        // After two more hours the id is free again, and the receipt recognises "x" as the id that
        // used it, so this repeat succeeds.
        Assert.Equal("201", ann.SendUnder(Server, "x", first).StatusCode);
    }

    [Fact]
    public void Receipts_that_wait_for_validation_are_limited_and_using_one_makes_room()
    {
        var ann = OpenStore(Guest("Ann"));
        var issue = new StoreOp.IssueReceipt(Pack.Id);
        // Nineteen receipts and the one from Buy make twenty, after which the next is refused.
        for (int receipt = 0; receipt < 19; receipt++)
            ann.Expect(201, issue);
        Buy(ann);
        ann.Expect(402, issue);

        ann.Expect(201, Validation(Assert.Single(purchases)));
        // The validated receipt frees exactly one place, which this request fills again.
        ann.Expect(201, issue);
        ann.Expect(402, issue);
    }

    private static StoreOp.ValidateReceipt Validation(Purchase purchase) => new(purchase.Receipt, "googleReceipt");

    private static void Buy(TestDevice device, bool agrees = true)
    {
        // The prompts must be in place before Buy, as they answer the dialog at once. The outcome
        // arrives by event during the poll.
        device.Services.Prompts = new ScriptedPrompts { Agrees = agrees };
        device.Services.Store.Buy(Pack.Id);
        device.Poll();
    }

    private TestDevice OpenStore(TestDevice device)
    {
        // Handlers are attached before the store is initialised, because that is when unfinished
        // purchases are offered again.
        device.Services.Store.Purchased += purchases.Add;
        device.Services.Store.PurchaseFailed += (_, reason) => failures.Add(reason);
        device.Services.Store.Initialize([Pack]);
        device.Poll();
        return device;
    }
}

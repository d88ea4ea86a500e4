/*
 * Checks that posts, friends' gifts and coupons pay a player once, and that a failure either
 * leaves them claimable or is made good on a later try. Mail is put on the server by its admin or
 * by SendGift, claimed through the mailbox popup, and compared with StoredMoney, the balance the
 * server holds. The tests that claim mail start from zero Drazz, so the expected sums are the
 * welcome post plus what was sent. Mishaps.EachRequest takes a set-up and a play; for coupons the
 * set-up is AtTheCouponDesk.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.Tests.Backend;
using Quorvel.Server.Social;
using Quorvel.Testing;
using Quorvel.Testing.Backend;
using static Quorvel.Game.Tests.Lobby.LobbyPlay;

namespace Quorvel.Game.Tests.Lobby.Mailbox;

public sealed class MailboxTests
{
    /// <summary>The server knows it, but the tests take it out of the game's charts.</summary>
    private const int RetiredItem = 20004;

    /// <summary>What the welcome post holds, which is in every new mailbox.</summary>
    private static readonly (double Drazz, double Dia) Welcome = (500, 20);

    [Fact]
    public void Claiming_all_pays_every_post_once_whichever_request_goes_wrong() => Mishaps.EachRequest(
        world =>
        {
            var ann = world.SignedInPlayer(drazz: 0).InLobby();
            SendGift(world, ann, amount: 50, "Mission11");
            world.Server.Admin.SendPost(new AdminPost("News", "", AttachedItems.Nothing), "Ann");
            world.Server.Admin.SendPost(new AdminPost("Half known", "", AttachedItems.Of((RetiredItem, 1), (DiaItem, 30))), "Ann");
            // The post still carries the item, but the game no longer has a row for it; the 30 DIA
            // beside it must be paid all the same.
            ann.Charts.itemDatas.RemoveAll(row => row.UID == RetiredItem);
            return ann;
        },
        ann =>
        {
            ann.Answer("MailButton");
            ann.Tap("MailReceiveAllButton");
            // The popup adds up the posts by item: 20 from the welcome post and 30 make 50 DIA,
            // and 500 and the gift of 50 make 550 Drazz.
            Assert.Equal([("diamond_", "50"), ("drazz_chip", "550")], ann.Received);
            ann.Tap("OKButton");
            ann.Tap("ExitButton");
            // Opening the mailbox a second time loads it again, so the post without items must
            // have been cleared away too.
            ann.Answer("MailButton");

            Assert.True(ann.ReadsKey("Mail_None"));
            Assert.Equal((550, 50), ann.StoredMoney);
        });

    [Fact]
    public void A_post_that_cannot_be_received_stays_and_a_failed_grant_is_tried_again()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(drazz: 0).InLobby();
        ann.Answer("MailButton");
        ann.Tap("MailItemButton");
        ann.FailAll<PostOp.ReceiveFromAdmin>();
        ann.Tap("RecieveButton");
        ann.DismissServerError();

        ann.Device.Network.Mend();
        // From here receiving works and only the grant fails, so the post is already taken on the
        // server when the payment goes wrong.
        ann.FailAll<TableOp.Transaction>();
        ann.Tap("RecieveButton");
        // The network is mended while the error still stands, so that the grant tried again after
        // its dismissal can succeed.
        ann.Device.Network.Mend();
        ann.DismissServerError();

        Assert.Equal(Welcome, ann.StoredMoney);
        Assert.False(ann.Sees("MailItem"));
    }

    [Fact]
    public void Each_gift_that_cannot_be_received_has_its_own_notice_and_the_rest_is_paid()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(drazz: 0).InLobby();
        SendGift(world, ann, amount: 50, "Mission11");
        SendGift(world, ann, amount: 60, "Mission11", from: "Cid");
        ann.Answer("MailButton");
        ann.FailAll<PostOp.ReceiveFromUser>();

        ann.Tap("MailReceiveAllButton");
        // One dismissal for each of the two failed gifts; the check below that the message is gone
        // would fail if there were a third.
        ann.DismissServerError();
        ann.DismissServerError();

        Assert.False(ann.ReadsKey("System_Message16"));
        Assert.Equal(Welcome, ann.StoredMoney);
        Assert.Equal(2, ann.Sight.Nodes("MailItem").Count());
    }

    [Fact]
    public void A_notice_counts_down_and_can_only_be_removed()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer().InLobby();
        // The life of 1 day, 3:07:30 shows as "1d 03:07". The 30 spare seconds keep the minute
        // from turning while the mailbox is opened. In the title, the part after the comma fills
        // in the day.
        world.Server.Admin.SendPost(new AdminPost("Attendance_Day,7", "Hello", AttachedItems.Nothing) { Life = new TimeSpan(1, 3, 7, 30) });
        ann.Answer("MailButton");
        ann.Answer("MailItemButton");

        Assert.Equal(("Day 7", "1d 03:07", false), (ann.TextOf("MailContentTitle"), ann.TextOf("ExpirationTime"), ann.Sees("RecieveButton")));
        ann.Answer("DeleteButton");
        // The one item left is the welcome post, and removing a notice must not open the popup for
        // received items.
        Assert.Equal((1, false), (ann.Sight.Nodes("MailItem").Count(), ann.Sees("UIRecievedItemPopup")));
    }

    [Theory]
    [InlineData(50, 50, "[FF0000]{0} for you {9", "[FF0000]50 for you {9")]
    [InlineData(51, 0, "Hi", "Hi")]
    public void A_gift_pays_no_more_than_allowed_and_its_text_is_only_text(int sent, int paid, string written, string shown)
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(drazz: 0).InLobby();
        SendGift(world, ann, sent, written);
        ann.Answer("MailButton");

        // The gift is the last row, below the welcome post, so it is tapped by position instead of
        // by a name that both rows share.
        ann.TapAt(ann.Find("MailGrid").Children[^1].WorldPosition);
        Assert.Equal(shown, ann.TextOf("MailContents"));
        ann.Tap("MailReceiveAllButton");

        // A gift of 50 is paid in full, giving 550, while one of 51 pays nothing at all and is not
        // cut down to 50.
        Assert.Equal(Welcome.Drazz + paid, ann.StoredMoney.Drazz);
    }

    [Fact]
    public void A_coupon_pays_once_whichever_request_goes_wrong() => Mishaps.EachRequest(AtTheCouponDesk, ann =>
    {
        ann.Type("inputCouponLabel", "ROOFTOP");
        ann.Tap("couponConfirmBt");
        Assert.Equal([("diamond_", "40")], ann.Received);
        ann.Answer("OKButton");
        // The code is still in the field, so this tries to redeem it a second time; it must be
        // refused and the balance must stay at 40, not 80.
        ann.Answer("couponConfirmBt");

        Assert.True(ann.ReadsKey("BTN_Setting_Coupon7"));
        Assert.Equal(40, ann.StoredMoney.Dia);
    });

    [Fact]
    public void An_empty_code_is_not_sent()
    {
        using var world = new TestWorld();
        var ann = AtTheCouponDesk(world);
        ann.Answer("couponConfirmBt");
        Assert.Equal((true, 0), (ann.ReadsKey("BTN_Setting_Coupon4"), ann.CountOf<StoreOp.RedeemCoupon>()));
    }

    /// <summary>
    /// The null row fails by its unknown code alone. With LoseReply the server has already taken
    /// the coupon when the player is told of a refusal, which is the case where the later try must
    /// still pay.
    /// </summary>
    public static TheoryData<string, Fault?> FailedRedemptions => new()
    {
        { "NOSUCHCODE", null },
        { "ROOFTOP", Fault.Refuse(500) },
        { "ROOFTOP", Fault.LoseRequest },
        { "ROOFTOP", Fault.LoseReply },
    };

    /// <summary>Whatever went wrong, the player hears the one refusal; a code that was really taken is paid when tried again.</summary>
    [Theory]
    [MemberData(nameof(FailedRedemptions))]
    public void Every_failed_redemption_says_the_code_was_refused(string code, Fault? fault)
    {
        using var world = new TestWorld();
        var ann = AtTheCouponDesk(world);
        if (fault != null)
            ann.FailAll<StoreOp.RedeemCoupon>(fault);

        ann.Type("inputCouponLabel", code);
        ann.Tap("couponConfirmBt");
        ann.Run(0.5);
        Assert.Equal(("Error", true, false), (ann.TextOf("MessageTitle"), ann.ReadsKey("BTN_Setting_Coupon7"), ann.ReadsKey("System_Message16")));

        ann.Tap("OKButton");
        ann.Device.Network.Mend();
        // Typing the valid code again lets the row with the unknown code end in the same payment
        // of 40 as the others.
        ann.Type("inputCouponLabel", "ROOFTOP");
        ann.Tap("couponConfirmBt");
        Assert.Equal(40, ann.StoredMoney.Dia);
    }

    private static TestPlayer AtTheCouponDesk(TestWorld world)
    {
        // The coupon also holds the retired item, so redeeming it shows that an item unknown to
        // the game does not stop the DIA.
        world.Server.Admin.AddCoupon("ROOFTOP", AttachedItems.Of((DiaItem, 40), (RetiredItem, 1)), TimeSpan.FromDays(1));
        var player = world.SignedInPlayer().InLobby();
        player.Charts.itemDatas.RemoveAll(row => row.UID == RetiredItem);
        player.Tap("MailButton");
        player.Answer("CouponButton");
        return player;
    }

    /// <summary>As a friend's game would, or one that has been tampered with.</summary>
    private static void SendGift(TestWorld world, TestPlayer to, int amount, string text, string from = "Bob")
    {
        // The gift goes straight to the server as the sender, past the game's own limits, so any
        // amount can be sent. The friendship is seeded for "Ann", so the receiver must be her.
        var server = world.SignedInPlayer(from).Device.Services.Backend;
        world.Server.SeedFriendship("Ann", from);
        // The amount lives in a row of the sender's, and the post sent next refers to it by table,
        // row id and column.
        string row = server.Send(new TableOp.Insert("SendPost", new Columns { ["drazz"] = amount })).Text(TableWrite.RowId)!;
        Assert.True(server.Send(new PostOp.Send(to.Backend.myIndate, "Item_Drazz", text, "SendPost", row, "drazz")).IsSuccess);
    }
}

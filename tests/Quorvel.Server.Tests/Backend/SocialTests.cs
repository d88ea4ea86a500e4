/*
 * Plays two or more accounts against each other to check gifts, admin posts, friend requests,
 * messages and the notifications that come of them. Accounts are made by Guest or seeded on the
 * server, and friendships are either seeded or built by request and acceptance. Many checks are
 * made from both sides, since the same id may be valid for the receiver and unknown to the sender.
 * Notifications reach a player only after Connect and a Poll, so tests connect before the events
 * they want to hear.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Contracts.Realtime;
using Quorvel.Server.Social;
using Quorvel.Testing.Backend;

namespace Quorvel.Server.Tests.Backend;

public sealed class SocialTests : BackendRig
{
    [Fact]
    public void A_gift_keeps_the_amount_it_was_sent_with_and_is_received_once()
    {
        var (ann, bob) = (Guest("Ann"), Guest("Bob"));
        Server.SeedFriendship("Ann", "Bob");
        var gift = GiftToBob(ann, 100);
        ann.Expect(204, gift);
        // The row the gift was taken from changes after sending. The post must still say 100, so
        // the amount is fixed at the moment of sending.
        ann.Expect(204, new TableOp.Update("SendPost", gift.RowId, new() { ["drazz"] = -5 }));
        // Sending from the same row again reads its present value, -5, which is no amount to give.
        ann.Expect(400, gift);

        var post = Assert.Single(bob.Expect(200, new PostOp.List()).List("fromUser"));
        Assert.Equal(
            (100, "Ann", "SendPost"),
            (post.NumberCell("item"), post.TextCell("senderNickname"), post.MapCell("itemLocation")!.TextCell("table")));

        string id = post.TextCell("inDate")!;
        // The id is good, but only for the receiver: Ann, who sent it, gets a 404.
        ann.Expect(404, new PostOp.ReceiveFromUser(id));
        // Posts from users and from the admin are kept apart, so a user post's id finds nothing
        // here.
        bob.Expect(404, new PostOp.ReceiveFromAdmin(id));
        bob.Expect(204, new PostOp.ReceiveFromUser(id));
        bob.Expect(404, new PostOp.ReceiveFromUser(id));
        bob.Expect(204, new PostOp.DeleteFromUser(id));
        bob.Expect(404, new PostOp.DeleteFromUser(id));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gift_repeated_after_no_answer_arrives_once_and_the_next_one_arrives_too(bool reachedServer)
    {
        var (ann, bob) = (Guest("Ann"), Guest("Bob"));
        Server.SeedFriendship("Ann", "Bob");
        // The gift is built before the faults are set, because building it inserts a row, and that
        // request would use up the first fault.
        var gift = GiftToBob(ann, 100);
        // With a lost reply the server has already stored the gift; with a lost request it has
        // not. The sender sees a 408 both times and cannot tell them apart.
        ann.Network.SpoilNth(1, reachedServer ? Fault.LoseReply : Fault.LoseRequest);
        ann.Network.SpoilNth(2, Fault.Refuse(503));

        ann.Expect(408, gift);
        ann.Expect(503, gift);
        // The third try must count as the same gift as the first two. If the refusal in between
        // made it a new one, Bob would have two posts where only the reply was lost.
        ann.Expect(204, gift);
        Assert.Single(bob.Expect(200, new PostOp.List()).List("fromUser"));

        // Once a gift has been answered, sending an equal one is a new gift, so Bob now has two.
        ann.Expect(204, gift);
        Assert.Equal(2, bob.Expect(200, new PostOp.List()).List("fromUser").Count);
    }

    [Fact]
    public void Only_a_friend_can_post_to_a_player()
    {
        var (ann, bob) = (Guest("Ann"), Guest("Bob"));
        var gift = GiftToBob(ann, 100);
        ann.Expect(404, gift);
        // A request that is still pending is not a friendship and gives no right to post.
        Server.SeedFriendship("Ann", "Bob", isAccepted: false);
        ann.Expect(404, gift);
        Assert.Empty(bob.Expect(200, new PostOp.List()).List("fromUser"));

        bob.Expect(204, new FriendOp.Accept(Server.AccountId("Ann")));
        ann.Expect(204, gift);
        Assert.Single(bob.Expect(200, new PostOp.List()).List("fromUser"));
    }

    [Fact]
    public void Receiving_all_admin_posts_takes_those_that_were_seen_and_the_rest_expire()
    {
        var ann = Guest("Ann");
        // A new account starts with exactly one admin post, the welcome.
        var welcome = Assert.Single(ann.Expect(200, new PostOp.List()).List("fromAdmin"));
        var item = welcome.MapCell("item")!;
        // Unused places of an item are present as empty text instead of being left out.
        Assert.Equal(("QV_Item", "4", ""), (item.TextCell("TableName"), item.TextCell("Key1"), item.TextCell("Count6")));

        Server.Admin.SendPost(new AdminPost("Late", "", AttachedItems.Nothing) { Life = TimeSpan.FromMinutes(5) });
        string seen = welcome.TextCell("inDate")!;
        // One unknown id fails the whole request. The welcome is not taken either, as the next
        // line can still receive it.
        ann.Expect(404, new PostOp.ReceiveAllFromAdmin([seen, "gone"]));
        ann.Expect(204, new PostOp.ReceiveAllFromAdmin([seen]));
        var left = ann.Expect(200, new PostOp.List());
        // The late post was not among the ids sent, so it must remain; otherwise a player could
        // lose a post without having seen it.
        Assert.Equal(["Late"], left.Texts("title", "fromAdmin"));

        // At exactly five minutes the post is gone, from the list as well as for a request that
        // still knows its id.
        Server.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Empty(ann.Expect(200, new PostOp.List()).List("fromAdmin"));
        ann.Expect(404, new PostOp.ReceiveFromAdmin(left.Texts("inDate", "fromAdmin")[0]));
    }

    [Fact]
    public void No_one_can_befriend_themselves()
    {
        var (ann, _, annsId, _) = AnnAndBob();
        ann.Expect(400, new FriendOp.Request(annsId));
    }

    [Fact]
    public void A_revoked_request_cannot_be_accepted()
    {
        var (ann, bob, annsId, bobsId) = AnnAndBob();
        ann.Expect(204, new FriendOp.Request(bobsId));
        ann.Expect(204, new FriendOp.Revoke(bobsId));
        bob.Expect(404, new FriendOp.Accept(annsId));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_request_that_was_refused_or_taken_back_may_be_sent_again_after_a_day(bool isRefused)
    {
        var (ann, bob, annsId, bobsId) = AnnAndBob();
        var heard = new List<Notification>();
        // Bob listens before anything is sent, so the count below includes each piece of news the
        // requests cause.
        bob.Services.Notifications.Received += heard.Add;
        bob.Services.Notifications.Connect();
        bob.Poll();
        ann.Expect(204, new FriendOp.Request(bobsId));
        if (isRefused)
            bob.Expect(204, new FriendOp.Reject(annsId));
        else
            ann.Expect(204, new FriendOp.Revoke(bobsId));

        // An ended request stands for a day, so that asking again and again cannot flood the other player with news.
        ann.Expect(409, new FriendOp.Request(bobsId));
        bob.Poll();
        // Only the first request was news. The one answered with 409 must not have reached Bob.
        Assert.Single(heard);
        Server.Clock.Advance(TimeSpan.FromDays(1));
        ann.Expect(204, new FriendOp.Request(bobsId));
    }

    [Fact]
    public void A_pending_request_is_answered_only_by_its_receiver_and_listed_on_both_sides()
    {
        var (ann, bob, annsId, bobsId) = AnnAndBob();
        ann.Expect(204, new FriendOp.Request(bobsId));

        // A request in the other direction does not act as an acceptance; while one is pending it
        // is a conflict.
        bob.Expect(409, new FriendOp.Request(annsId));
        // Ann cannot accept for Bob what she herself has asked.
        ann.Expect(404, new FriendOp.Accept(bobsId));
        Assert.Equal(["Bob"], ann.Expect(200, new FriendOp.ListSentRequests()).Texts("nickname"));
        Assert.Equal([annsId], bob.Expect(200, new FriendOp.ListReceivedRequests()).Texts("inDate"));
    }

    [Fact]
    public void An_accepted_request_makes_friends_of_both_until_either_breaks_it()
    {
        var (ann, bob, annsId, bobsId) = AnnAndBob();
        ann.Expect(204, new FriendOp.Request(bobsId));

        bob.Expect(204, new FriendOp.Accept(annsId));
        Assert.Equal(["Ann"], bob.Expect(200, new FriendOp.ListFriends()).Texts("nickname"));
        // Bob, who accepted, ends the friendship, and it must vanish from Ann's list as well.
        bob.Expect(204, new FriendOp.Break(annsId));
        Assert.Empty(ann.Expect(200, new FriendOp.ListFriends()).Rows);
    }

    [Fact]
    public void A_full_friend_list_says_whose_it_is()
    {
        var (ann, bob) = (Guest("Ann"), Guest("Bob"));
        // Thirty friends fill Ann's list.
        for (int friend = 0; friend < 30; friend++)
            Server.SeedFriendship("Ann", Server.SeedAccount($"Fan{friend}"));

        // Both requests get a 412 for the same full list, so only the message tells the sender
        // whether it is their own list or the other player's.
        Assert.Contains("maxSendFriendRequest", ann.Expect(412, new FriendOp.Request(Server.AccountId("Bob"))).Message);
        Assert.Contains("maxRequestFriend", bob.Expect(412, new FriendOp.Request(Server.AccountId("Ann"))).Message);
    }

    [Fact]
    public void Strangers_new_accounts_cannot_keep_a_friends_request_out()
    {
        const int ListLength = 30;
        var (ann, bob) = (Guest("Ann"), Guest("Bob"));
        // Three days pass between these two accounts and the strangers, so Ann counts as an older
        // account when Bob's list is full.
        Server.Clock.Advance(TimeSpan.FromDays(3));
        for (int stranger = 0; stranger < ListLength; stranger++)
            Server.SeedFriendship(Server.SeedAccount($"Stranger{stranger}"), "Bob", isAccepted: false);
        // Late is as new as the strangers and shows that a new account cannot push anyone out.
        var late = Guest("Late");

        ann.Expect(204, new FriendOp.Request(Server.AccountId("Bob")));
        var asking = bob.Expect(200, new FriendOp.ListReceivedRequests()).Texts("nickname");
        Assert.Equal(ListLength, asking.Length);
        Assert.Contains("Ann", asking);
        // Bob's list stays at 30: Ann took the place of Stranger29, the one seeded last.
        Assert.DoesNotContain($"Stranger{ListLength - 1}", asking);
        Assert.Contains("maxRequestFriend", late.Expect(412, new FriendOp.Request(Server.AccountId("Bob"))).Message);
    }

    [Fact]
    public void A_listening_player_hears_of_what_was_stored_and_of_nothing_else()
    {
        var (ann, bob) = (Guest("Ann"), Guest("Bob"));
        string annsId = Server.AccountId("Ann"), bobsId = Server.AccountId("Bob");
        var heard = new List<Notification>();
        bob.Services.Notifications.Received += heard.Add;
        bob.Services.Notifications.Connect();
        bob.Poll();

        // This message is refused, as is the repeated request below. Neither may show up in what
        // Bob hears.
        ann.Expect(404, new MessageOp.Send(bobsId, "Hi, stranger"));
        ann.Expect(204, new FriendOp.Request(bobsId));
        ann.Expect(409, new FriendOp.Request(bobsId));
        // Bob gets no news of his own acceptance; the next thing he hears is Ann connecting.
        bob.Expect(204, new FriendOp.Accept(annsId));
        ann.Services.Notifications.Connect();
        ann.Poll();
        ann.Expect(204, GiftToBob(ann, 100));
        ann.Expect(204, new MessageOp.Send(bobsId, "Hi"));
        ann.Services.Notifications.Disconnect();
        // Bob polls only now, so all five notifications come together and must have kept their
        // order.
        bob.Poll();

        NotificationKind[] expected =
        [
            NotificationKind.FriendRequest, NotificationKind.FriendConnected, NotificationKind.UserPost, NotificationKind.Message,
            NotificationKind.FriendDisconnected,
        ];
        // Each notification names the player who caused it, here Ann in all five.
        Assert.Equal(expected.Select(kind => new Notification(kind, annsId, "Ann")), heard);

        string message = Assert.Single(bob.Expect(200, new MessageOp.ListReceived()).Texts("inDate"));
        // A message can be read only by its receiver, not by the one who wrote it.
        ann.Expect(404, new MessageOp.Read(message));
        Assert.Equal(["Hi"], bob.Expect(200, new MessageOp.Read(message)).Texts("content"));
        bob.Expect(204, new MessageOp.Delete(message));
    }

    /// <summary>
    /// The tuple is evaluated from left to right, so both accounts exist before their ids are
    /// looked up.
    /// </summary>
    private (TestDevice Ann, TestDevice Bob, string AnnsId, string BobsId) AnnAndBob() =>
        (Guest("Ann"), Guest("Bob"), Server.AccountId("Ann"), Server.AccountId("Bob"));

    /// <summary>
    /// The request names a table, row and column instead of an amount, so the row must be inserted
    /// first. That sends a request of its own.
    /// </summary>
    private PostOp.Send GiftToBob(TestDevice sender, int drazz) =>
        new(Server.AccountId("Bob"), "Drazz", "Mission11", "SendPost", sender.Insert("SendPost", new() { ["drazz"] = drazz }), "drazz");
}

/*
 * Answers a player's calls about friends: Handle chooses the store call for each kind of request
 * and turns its outcome into a reply. A new request passes a row of refusals first, is then
 * stored, and last of all its receiver is notified through the outbox. The limits are counted from
 * the store at each call, so nothing here has to be kept in step with it.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Contracts.Realtime;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Social;

internal sealed class FriendService(Stores stores, Outbox outbox)
{
    /// <summary>For each of the three lists.</summary>
    public const int MaxListLength = 30;

    private const string ReceiverIsFull = "maxRequestFriend";
    private const string SenderIsFull = "maxSendFriendRequest";

    private readonly FriendStore friends = stores.Friends;

    /// <summary>
    /// For accept and reject the caller is the one who was asked, for revoke the one who asked. The
    /// friend limit is tested before the request is looked up, so a full list gives "maxFriend"
    /// even where no request exists.
    /// </summary>
    public BackendReply Handle(Account caller, FriendOp request) => request switch
    {
        FriendOp.ListFriends => List(friends.FriendsOf(caller.Id)),
        FriendOp.ListReceivedRequests => List(friends.RequestsTo(caller.Id)),
        FriendOp.ListSentRequests => List(friends.RequestsFrom(caller.Id)),
        FriendOp.Request ask => Request(caller, ask.AccountId),
        FriendOp.Accept accept when HasAllFriends(caller.Id) || HasAllFriends(accept.AccountId) => Refusal.LimitReached("maxFriend"),
        FriendOp.Accept accept => Refusal.UnlessFound(friends.Accept(from: accept.AccountId, to: caller.Id), "request"),
        FriendOp.Reject reject => Refusal.UnlessFound(friends.Close(from: reject.AccountId, to: caller.Id), "request"),
        FriendOp.Revoke revoke => Refusal.UnlessFound(friends.Close(from: caller.Id, to: revoke.AccountId), "request"),
        FriendOp.Break end => Refusal.UnlessFound(friends.DeleteFriendship(caller.Id, end.AccountId), "friend"),
        _ => throw new UnreachableException(),
    };

    private static BackendReply List(List<FriendStore.Contact> contacts) => BackendReply.OkRows(contacts.Select(contact => new JsonObject
    {
        ["inDate"] = Cell.Text(contact.Id),
        ["nickname"] = Cell.Text(contact.Nickname ?? ""),
        ["createdAt"] = Cell.Text(StoredForms.IsoTime(contact.CreatedAt)),
    }));

    private bool HasAllFriends(string accountId) => friends.FriendsOf(accountId).Count >= MaxListLength;

    private BackendReply Request(Account sender, string receiverId)
    {
        if (receiverId == sender.Id)
            return Refusal.Malformed("friend: that is you");
        if (stores.Accounts.Find(receiverId) == null)
            return Refusal.NotFound("player");
        if (friends.AreLinked(sender.Id, receiverId))
            return Refusal.Conflict("already asked, or already friends");
        // Looks in this direction only: a player who refused a request may still ask its sender.
        if (friends.WasClosedLately(sender.Id, receiverId))
            return Refusal.Conflict("that request ended today; ask again tomorrow");
        if (HasAllFriends(sender.Id) || friends.RequestsFrom(sender.Id).Count >= MaxListLength)
            return Refusal.LimitReached(SenderIsFull);
        // MakeRoomForOlder deletes a request when it returns true, so it runs last, once nothing
        // else can refuse. With 30 requests waiting it leaves 29, and the new one makes 30 again.
        // A receiver with 30 friends is refused before it is reached.
        if (HasAllFriends(receiverId)
            || (friends.RequestsTo(receiverId).Count >= MaxListLength && !friends.MakeRoomForOlder(sender.Id, receiverId)))
        {
            return Refusal.LimitReached(ReceiverIsFull);
        }

        friends.AddRequest(sender.Id, receiverId);
        outbox.Add(receiverId, NotificationKind.FriendRequest, sender);
        return BackendReply.Done;
    }
}

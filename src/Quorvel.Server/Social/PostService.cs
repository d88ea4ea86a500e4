/*
 * Runs the mailbox, which holds posts from the operators and gifts from friends. A gift is checked
 * against the sender's own stored row, written as JSON cells on top of the common letterhead,
 * stored with its expiry, and then announced through the outbox. Listing reads those cells back
 * and adds the post's id, which the game returns to receive or delete the post. The two kinds
 * share one store and are told apart by the fromAdmin flag.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Contracts.Realtime;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Social;

internal sealed class PostService(Stores stores, Outbox outbox, TimeProvider time)
{
    private const int MaxListed = 100;
    private const int MaxTextLength = 200;

    /// <summary>A gift a day for as long as one lasts fits; one player cannot fill another's mailbox.</summary>
    private const int MaxWaitingFromOneSender = 32;

    private static readonly TimeSpan GiftLife = TimeSpan.FromDays(30);

    private readonly PostStore posts = stores.Posts;

    /// <summary>The cells that every post has.</summary>
    public static JsonObject Letterhead(string title, string content, TimeProvider time, TimeSpan life) => new()
    {
        ["title"] = Cell.Text(title),
        ["content"] = Cell.Text(content),
        ["receivedDate"] = Cell.Text(StoredForms.IsoTime(time.Now())),
        ["expirationDate"] = Cell.Text(StoredForms.IsoTime(time.In(life))),
    };

    public BackendReply Handle(Account caller, PostOp request) => request switch
    {
        PostOp.List =>
            BackendReply.Ok(new() { ["fromAdmin"] = List(caller, fromAdmin: true), ["fromUser"] = List(caller, fromAdmin: false) }),
        PostOp.Send gift => Send(caller, gift),
        PostOp.ReceiveFromAdmin receive => Receive(caller, [receive.PostId], fromAdmin: true),
        PostOp.ReceiveAllFromAdmin receive => Receive(caller, receive.PostIds, fromAdmin: true),
        PostOp.ReceiveFromUser receive => Receive(caller, [receive.PostId], fromAdmin: false),
        PostOp.DeleteFromUser delete => Refusal.UnlessFound(posts.DeleteFromUser(caller.Id, StoredForms.IdNumber(delete.PostId)), "post"),
        _ => throw new UnreachableException(),
    };

    /// <summary>
    /// Each kind is cut to its newest 100 separately, so many gifts cannot push the operators'
    /// posts out of the list. Older posts appear once newer ones are received or expire.
    /// </summary>
    private JsonArray List(Account caller, bool fromAdmin)
    {
        var list = new JsonArray();
        foreach (var post in posts.WaitingFor(caller.Id, fromAdmin, MaxListed))
        {
            var cells = StoredForms.FromJson<JsonObject>(post.Cells);
            // The database gives out the id when the post is inserted, so the stored cells cannot
            // contain it and it is added at each listing.
            cells["inDate"] = Cell.Text(StoredForms.IdText(post.Id));
            list.Add(cells);
        }

        return list;
    }

    /// <summary>
    /// Marking works once for each post, so an id that occurs twice in the list fails the second
    /// time. An empty list counts as found.
    /// </summary>
    private BackendReply Receive(Account caller, IEnumerable<string> ids, bool fromAdmin) =>
        Refusal.UnlessFound(ids.All(id => posts.MarkReceived(caller.Id, StoredForms.IdNumber(id), fromAdmin)), "post");

    /// <summary>
    /// The request names only a table, row and column. The amount itself is read from the sender's
    /// stored row, so the game cannot state a figure of its own.
    /// </summary>
    private BackendReply Send(Account sender, PostOp.Send gift)
    {
        if (gift.Title.Length > MaxTextLength || gift.Content.Length > MaxTextLength)
            return Refusal.TooLarge("post");
        // Every post that a game sends is a gift to a friend, and a stranger's post could pass for the operators' own.
        if (!stores.Friends.AreFriends(sender.Id, gift.AccountId))
            return Refusal.NotFound("friend");
        if (stores.Rows.OwnedBy(sender.Id, gift.Table) is not { } row || row.Id != gift.RowId
            || !row.Columns.TryGetValue(gift.Column, out var amount))
        {
            return Refusal.NotFound("row or column");
        }

        // The receiver's game adds whatever the post says, so a negative gift would be a theft.
        if (amount is not { Text: null, Number: >= 0 and <= int.MaxValue })
            return Refusal.Malformed("amount");
        // Counts only this sender's gifts that are neither received nor expired, so the sender may
        // send again as soon as one of the 32 is collected.
        if (posts.CountWaitingFrom(sender.Id, gift.AccountId) >= MaxWaitingFromOneSender)
            return Refusal.LimitReached("maxWaitingPosts");

        var cells = Letterhead(gift.Title, gift.Content, time, GiftLife);
        // A fraction is dropped, so 12.7 is sent as 12. The range check above has already kept the
        // number between 0 and the largest int.
        cells["item"] = Cell.Number(Math.Floor(amount.Number));
        cells["itemLocation"] = Cell.Map(new Dictionary<string, string> { ["table"] = gift.Table, ["column"] = gift.Column });
        cells["senderNickname"] = Cell.Text(sender.Nickname ?? "");
        cells["senderInDate"] = Cell.Text(sender.Id);
        // The expiry is stored twice: the cell is what the game is shown, while this column is
        // what the store's queries test. Both must come from the same lifetime.
        posts.Add(gift.AccountId, sender.Id, StoredForms.ToJson(cells), time.In(GiftLife));
        outbox.Add(gift.AccountId, NotificationKind.UserPost, sender);
        return BackendReply.Done;
    }
}

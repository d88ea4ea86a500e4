namespace Quorvel.Contracts.Backend;

/// <summary>The mailbox. Receiving a post only authorises its items: the game grants them.</summary>
public abstract record PostOp : BackendRequest
{
    /// <summary>
    /// 200: the lists "fromAdmin" and "fromUser", newest first. All have "title", "content", "expirationDate", "receivedDate" and
    /// "inDate". An admin post's "item" is a map of "TableName", "Key1" to "Key6" and "Count1" to "Count6". A user post's "item" is a
    /// number, beside "senderNickname", "senderInDate" and the map "itemLocation" of "table" and "column".
    /// </summary>
    public sealed record List : PostOp;

    /// <summary>204; 404. The post carries the number that the sender's own row holds in that column now.</summary>
    public sealed record Send(string AccountId, string Title, string Content, string Table, string RowId, string Column)
        : PostOp, IOnceOnlyRequest;

    /// <summary>204; 404 the second time.</summary>
    public sealed record ReceiveFromAdmin(string PostId) : PostOp, IOnceOnlyRequest;

    /// <summary>
    /// 204; 404, receiving none, when one of them is gone. The caller names the posts it has listed, so that one which arrived
    /// since is not received unseen.
    /// </summary>
    public sealed record ReceiveAllFromAdmin(IReadOnlyList<string> PostIds) : PostOp, IOnceOnlyRequest;

    /// <summary>204; 404 the second time.</summary>
    public sealed record ReceiveFromUser(string PostId) : PostOp, IOnceOnlyRequest;

    /// <summary>204, whether or not the post was received; 404 the second time.</summary>
    public sealed record DeleteFromUser(string PostId) : PostOp;
}

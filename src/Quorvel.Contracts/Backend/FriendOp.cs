namespace Quorvel.Contracts.Backend;

/// <summary>Friendships. The lists answer 200 with rows of the other player's "inDate" and "nickname", and "createdAt".</summary>
public abstract record FriendOp : BackendRequest
{
    public sealed record ListFriends : FriendOp;

    public sealed record ListReceivedRequests : FriendOp;

    public sealed record ListSentRequests : FriendOp;

    /// <summary>
    /// 204; 400 for oneself; 404; 409 when a request or friendship exists; 412 when a limit is reached, with "maxRequestFriend" (the
    /// other's) or "maxSendFriendRequest" (the caller's) as the error code and in the message.
    /// </summary>
    public sealed record Request(string AccountId) : FriendOp;

    /// <summary>204; 404; 412 when either has no room for another friend.</summary>
    public sealed record Accept(string AccountId) : FriendOp;

    /// <summary>204; 404.</summary>
    public sealed record Reject(string AccountId) : FriendOp;

    /// <summary>204; 404.</summary>
    public sealed record Revoke(string AccountId) : FriendOp;

    /// <summary>204; 404.</summary>
    public sealed record Break(string AccountId) : FriendOp;
}

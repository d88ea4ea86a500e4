namespace Quorvel.Contracts.Backend;

/// <summary>Short texts between friends.</summary>
public abstract record MessageOp : BackendRequest
{
    /// <summary>204; 404 unless the account is a friend's.</summary>
    public sealed record Send(string AccountId, string Content) : MessageOp, IOnceOnlyRequest;

    /// <summary>200: rows of "inDate", "senderNickname", "content" and "sender", oldest first.</summary>
    public sealed record ListReceived : MessageOp;

    /// <summary>200: one such row; 404.</summary>
    public sealed record Read(string MessageId) : MessageOp;

    /// <summary>204; 404.</summary>
    public sealed record Delete(string MessageId) : MessageOp;
}

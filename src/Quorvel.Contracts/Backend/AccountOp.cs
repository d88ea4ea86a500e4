namespace Quorvel.Contracts.Backend;

/// <summary>The signed-in account. An account's id is the "inDate" of its user info.</summary>
public abstract record AccountOp : BackendRequest
{
    /// <summary>200: plain "row" with "subscriptionType", "nickname" (null until one is set) and "inDate".</summary>
    public sealed record UserInfo : AccountOp;

    /// <summary>204, and the device forgets its guest id; 400 for a bad token or an account that is no guest; 409 when taken.</summary>
    public sealed record Link(string ProviderToken, FederationKind Kind) : AccountOp;

    /// <summary>200 when the provider's user has an account, 204 when not.</summary>
    public sealed record FederatedAccountExists(string ProviderToken, FederationKind Kind) : AccountOp;

    /// <summary>204, also when the session has already ended.</summary>
    public sealed record LogOut : AccountOp, IAnonymousRequest;

    /// <summary>204. Deletes the account with its rows, rankings, friendships and nickname.</summary>
    public sealed record Withdraw(string Reason = "") : AccountOp, IOnceOnlyRequest;

    /// <summary>204 when free or the caller's own; 409 when taken, whatever the case of its letters; 400 when invalid.</summary>
    public sealed record CheckNickname(string Nickname) : AccountOp;

    /// <summary>204; 409 when taken; 400 when invalid.</summary>
    public sealed record SetNickname(string Nickname) : AccountOp;

    /// <summary>204. The number is that of a <see cref="NationalCode"/>.</summary>
    public sealed record SetCountry(int Country) : AccountOp;

    /// <summary>
    /// 200: the text cells "country" and "contry", both the two-letter code or empty for none, directly in the reply; 404.
    /// Without an id, the caller's own.
    /// </summary>
    public sealed record ReadCountry(string? AccountId = null) : AccountOp;

    /// <summary>200: one row of "inDate" and "nickname"; 404.</summary>
    public sealed record FindByNickname(string Nickname) : AccountOp;

    /// <summary>204.</summary>
    public sealed record RegisterPushToken(string DeviceToken) : AccountOp;

    /// <summary>204.</summary>
    public sealed record RemovePushToken : AccountOp;

    /// <summary>204. Adds an entry to a game log such as "Dia_Log".</summary>
    public sealed record InsertLog(string Kind, Columns Values) : AccountOp;
}

namespace Quorvel.Contracts.Backend;

/// <summary>The test store, which takes no money, and coupons. These only authorise: the game grants the goods.</summary>
public abstract record StoreOp : BackendRequest
{
    /// <summary>200: plain "isOpen" (boolean).</summary>
    public sealed record Status : StoreOp;

    /// <summary>201: plain "receipt"; 402 while the store is switched off.</summary>
    public sealed record IssueReceipt(string ProductId) : StoreOp;

    /// <summary>201: plain "productId"; 402 when not issued to this account; 409 when used.</summary>
    public sealed record ValidateReceipt(string Receipt, string Description = "", bool IsSubscription = false) : StoreOp, IOnceOnlyRequest;

    /// <summary>
    /// 200: plain "itemsCount" and "items" with "TableName", "Key1" to "Key6" and "Count1" to "Count6"; 404; 409 when
    /// used.
    /// </summary>
    public sealed record RedeemCoupon(string Code) : StoreOp, IOnceOnlyRequest;
}

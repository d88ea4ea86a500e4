/*
 * Makes each use of a receipt or coupon a single SQL statement whose count of changed rows tells
 * whether this call was the one that used it. A receipt is marked in its own row, while a coupon
 * gets a row for each account that uses it. When a use returns false, the caller can ask the
 * matching UsedUnder method whether the same request had already succeeded.
 */
namespace Quorvel.Server.Storage;

/// <summary>Receipts and coupons: things that are good once.</summary>
internal sealed class VoucherStore(Database database, TimeProvider time)
{
    public void AddReceipt(string hash, string accountId, string productId) => database.Execute(
        "INSERT INTO Receipts (Hash, AccountId, ProductId) VALUES (@hash, @accountId, @productId)", new { hash, accountId, productId });

    /// <summary>
    /// Finds used receipts too, so that a repeated request can still be told its product.
    /// </summary>
    public string? ProductOfReceipt(string hash, string accountId) =>
        database.One<string>("SELECT ProductId FROM Receipts WHERE Hash = @hash AND AccountId = @accountId", new { hash, accountId });

    public int CountUnusedReceipts(string accountId) =>
        database.One<int>("SELECT COUNT(*) FROM Receipts WHERE AccountId = @accountId AND IsUsed = 0", new { accountId });

    /// <param name="onceId">The request that uses it, whose repetition is then told the same.</param>
    public bool UseReceipt(string hash, string? onceId) => database.Execute(
        "UPDATE Receipts SET IsUsed = 1, UsedUnder = @onceId WHERE Hash = @hash AND IsUsed = 0", new { hash, onceId }) > 0;

    public bool WasReceiptUsedUnder(string hash, string onceId) =>
        database.One<int>("SELECT COUNT(*) FROM Receipts WHERE Hash = @hash AND UsedUnder = @onceId", new { hash, onceId }) > 0;

    /// <summary>
    /// An expired coupon still holds its code, so adding that code again returns false until the
    /// old one is deleted.
    /// </summary>
    public bool AddCoupon(string code, string items, TimeSpan life) => database.Execute(
        "INSERT INTO Coupons VALUES (@code, @items, @end) ON CONFLICT DO NOTHING", new { code, items, end = time.In(life) }) > 0;

    /// <summary>
    /// The uses refer to the coupon with ON DELETE CASCADE, so where foreign keys are enforced they
    /// go with it.
    /// </summary>
    public bool DeleteCoupon(string code) => database.Execute("DELETE FROM Coupons WHERE Code = @code", new { code }) > 0;

    /// <summary>
    /// The end is exclusive: a coupon that expires at 1000 is no longer found at 1000.
    /// </summary>
    public string? ItemsOfCoupon(string code) =>
        database.One<string>("SELECT Items FROM Coupons WHERE Code = @code AND ExpiresAt > @now", new { code, now = time.Now() });

    /// <summary>
    /// The primary key of account and code turns a second use by the same account into no change,
    /// hence false.
    /// </summary>
    public bool UseCoupon(string code, string accountId, string? onceId) => database.Execute(
        "INSERT INTO CouponUses (Code, AccountId, UsedUnder) VALUES (@code, @accountId, @onceId) ON CONFLICT DO NOTHING",
        new { code, accountId, onceId }) > 0;

    public bool WasCouponUsedUnder(string code, string accountId, string onceId) => database.One<int>(
        "SELECT COUNT(*) FROM CouponUses WHERE Code = @code AND AccountId = @accountId AND UsedUnder = @onceId",
        new { code, accountId, onceId }) > 0;
}

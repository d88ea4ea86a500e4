using System.Diagnostics;
using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Server.Admin;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Store;

/// <summary>Issues the test store's receipts, and accepts each receipt and each account's use of a coupon once.</summary>
internal sealed class StoreService(VoucherStore vouchers, Switchboard switches)
{
    private const int MaxProductIdLength = 64;

    /// <summary>
    /// Receipts issued and not yet validated. A game validates each at once, and takes up one left over at its next sign-in, so a
    /// player holds one or two; only lost answers leave more.
    /// </summary>
    private const int MaxUnusedReceipts = 20;

    /// <summary>Players type coupon codes, so blanks, dashes and the case of letters do not count.</summary>
    public static string CouponKey(string code) => string.Concat(code.Where(c => c != '-' && !char.IsWhiteSpace(c))).ToUpperInvariant();

    /// <param name="onceId">The id of a once-only request, if it has one.</param>
    public BackendReply Handle(Account caller, StoreOp request, string? onceId) => request switch
    {
        StoreOp.Status => BackendReply.Ok(new() { ["isOpen"] = switches.Current.IsStoreOpen }),
        StoreOp.IssueReceipt order => IssueReceipt(caller, order.ProductId),
        StoreOp.ValidateReceipt validate => ValidateReceipt(caller, Secrets.Hash(validate.Receipt), onceId),
        StoreOp.RedeemCoupon redeem => RedeemCoupon(caller, CouponKey(redeem.Code), onceId),
        _ => throw new UnreachableException(),
    };

    private BackendReply IssueReceipt(Account caller, string productId)
    {
        if (productId.Length is 0 or > MaxProductIdLength)
            return Refusal.Malformed("product");
        if (!switches.Current.IsStoreOpen)
            return Refusal.Unpaid("the test store is switched off");
        if (vouchers.CountUnusedReceipts(caller.Id) >= MaxUnusedReceipts)
            return Refusal.Unpaid("too many receipts wait to be validated");

        string receipt = Secrets.NewToken();
        vouchers.AddReceipt(Secrets.Hash(receipt), caller.Id, productId);
        return BackendReply.Created(new() { ["receipt"] = receipt });
    }

    private BackendReply ValidateReceipt(Account caller, string hash, string? onceId)
    {
        if (vouchers.ProductOfReceipt(hash, caller.Id) is not { } productId)
            return Refusal.Unpaid("no such receipt was issued to this account");
        return vouchers.UseReceipt(hash, onceId) || (onceId != null && vouchers.WasReceiptUsedUnder(hash, onceId))
            ? BackendReply.Created(new() { ["productId"] = productId })
            : Refusal.Conflict("the receipt is used");
    }

    private BackendReply RedeemCoupon(Account caller, string code, string? onceId)
    {
        if (vouchers.ItemsOfCoupon(code) is not { } items)
            return Refusal.NotFound("coupon");
        return vouchers.UseCoupon(code, caller.Id, onceId) || (onceId != null && vouchers.WasCouponUsedUnder(code, caller.Id, onceId))
            ? BackendReply.Ok(new() { ["itemsCount"] = 1, ["items"] = StoredForms.FromJson<JsonObject>(items) })
            : Refusal.Conflict("the coupon is used");
    }
}

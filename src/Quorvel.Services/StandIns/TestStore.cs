using Quorvel.Contracts.Backend;
using Quorvel.Services.Device;

namespace Quorvel.Services.StandIns;

/// <summary>Stands in for a platform's store: the player confirms, no money is taken, and the server issues a receipt.</summary>
public sealed class TestStore
{
    private readonly DeviceStore device;
    private readonly StandInContext context;
    private bool isBuying;

    internal TestStore(DeviceStore device, StandInContext context) => (this.device, this.context) = (device, context);

    public event Action? Initialized;

    public event Action<string>? InitializeFailed;

    /// <summary>The purchase stays on the device, and comes again after each <see cref="Initialize"/>, until it is finished.</summary>
    public event Action<Purchase>? Purchased;

    /// <summary>With the product's id and the reason; a cancelled purchase too.</summary>
    public event Action<string, string>? PurchaseFailed;

    /// <summary>What can be bought: nothing before the set-up, or while the server's store is switched off.</summary>
    public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

    /// <summary>The signed-in account's purchases that are not finished.</summary>
    public IReadOnlyList<Purchase> Unfinished =>
    [
        .. device.Purchases.Value
            .Where(kept => kept.AccountId == device.Credentials.AccountId)
            .Select(kept => new Purchase(kept.ProductId, kept.Receipt)),
    ];

    /// <summary>Sets the store up for the signed-in account. May be called again, after the next sign-in for one.</summary>
    public void Initialize(IEnumerable<StoreProduct> products)
    {
        StoreProduct[] offered = [.. products];
        context.Backend.Send(new StoreOp.Status(), reply =>
        {
            if (!reply.IsSuccess)
            {
                InitializeFailed?.Invoke(reply.Message);
                return;
            }

            Products = reply.Text("isOpen") == "true" ? offered : [];
            Initialized?.Invoke();
            foreach (var purchase in Unfinished)
                Purchased?.Invoke(purchase);
        });
    }

    public StoreProduct? Find(string productId) => Products.FirstOrDefault(product => product.Id == productId);

    /// <summary>Ends in <see cref="Purchased"/> or <see cref="PurchaseFailed"/>.</summary>
    public void Buy(string productId)
    {
        if (isBuying || Find(productId) is not { } product || context.Prompts is not { } prompts)
        {
            context.Later(() => PurchaseFailed?.Invoke(productId, "unavailable"));
            return;
        }

        isBuying = true;
        prompts.ConfirmPurchase(product, isConfirmed =>
        {
            isBuying = false;
            if (isConfirmed)
                context.Backend.Send(new StoreOp.IssueReceipt(productId), reply => Complete(productId, reply));
            else
                context.Later(() => PurchaseFailed?.Invoke(productId, "cancelled"));
        });
    }

    /// <summary>Call when the server has accepted or refused the receipt.</summary>
    public void Finish(Purchase purchase) =>
        device.Purchases.Value = [.. device.Purchases.Value.Where(kept => kept.Receipt != purchase.Receipt)];

    private void Complete(string productId, BackendReply reply)
    {
        if (reply.Text("receipt") is not { } receipt)
        {
            PurchaseFailed?.Invoke(productId, reply.Message);
            return;
        }

        device.Purchases.Value = [.. device.Purchases.Value, new KeptPurchase(device.Credentials.AccountId, productId, receipt)];
        Purchased?.Invoke(new Purchase(productId, receipt));
    }
}

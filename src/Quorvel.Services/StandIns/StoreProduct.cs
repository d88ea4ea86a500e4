namespace Quorvel.Services.StandIns;

/// <summary>A consumable. The test store has no catalogue of its own, so the game names the title and the price.</summary>
public sealed record StoreProduct(string Id, string Title, int PriceInCents)
{
    public string LocalizedPrice => FormattableString.Invariant($"${PriceInCents / 100m:0.00}");
}

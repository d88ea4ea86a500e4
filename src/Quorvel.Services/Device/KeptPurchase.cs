/*
 * Ties a purchase's product and receipt to an account, which may be null.
 */
namespace Quorvel.Services.Device;

internal sealed record KeptPurchase(string? AccountId, string ProductId, string Receipt);

/*
 * Keeps the token and guest id out of the record's printed text.
 */
namespace Quorvel.Services.Device;

internal sealed record Credentials(string? Token = null, string? GuestId = null, string? AccountId = null)
{
    public override string ToString() => $"credentials of {AccountId}";
}

/*
 * Registers a name with its passphrase hash on first use and compares the hash on later ones.
 * Success yields a random provider token, stored only as a hash, which sign-in and account linking
 * later turn back into the name.
 */
using System.Security.Cryptography;
using System.Text;
using Quorvel.Contracts.Backend;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Accounts;

/// <summary>Plays the part of the sign-in providers: turns a name and its passphrase into a token, and a token into the name.</summary>
internal sealed class IdentityProvider(IdentityStore identities)
{
    private static readonly TimeSpan TokenLife = TimeSpan.FromHours(1);

    /// <summary>
    /// The passphrase hasher salts with this form and Identify stores under it, so both must use
    /// this method: " Ann " and "ann" are one identity.
    /// </summary>
    public static string NameOf(SignInOp.Identify identity) => identity.Name.Trim().ToLowerInvariant();

    public BackendReply Identify(SignInOp.Identify identity, string? passphraseHash)
    {
        if (passphraseHash == null)
            return Refusal.Malformed("name or passphrase");

        string kind = AccountKinds.Of(identity.Kind), name = NameOf(identity);
        if (identities.PassphraseHashOf(kind, name) is not { } known)
            identities.Add(kind, name, passphraseHash);
        else if (!CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(known), Encoding.ASCII.GetBytes(passphraseHash)))
            return Refusal.Unauthorized("passphrase");

        string token = Secrets.NewToken();
        identities.SetToken(kind, name, Secrets.Hash(token), TokenLife);
        return BackendReply.Ok(new() { ["providerToken"] = token });
    }

    public string? NameOfToken(FederationKind provider, string token) =>
        identities.NameOfToken(AccountKinds.Of(provider), Secrets.Hash(token));
}

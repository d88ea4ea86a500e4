namespace Quorvel.Contracts.Backend;

/// <summary>
/// The ways into an account. Each answers 403, with the reason as the error code, for a blocked account. The client keeps the
/// token and the guest id on the device. An account has one session: signing in elsewhere ends the earlier one.
/// </summary>
public abstract record SignInOp : BackendRequest, IAnonymousRequest
{
    /// <summary>200; 400 when the device has no token, 401 when it is stale.</summary>
    public sealed record WithToken : SignInOp;

    /// <summary>201 new, 200 known; 401 "BadUnauthorizedException" for a stale guest id. The client fills the id in.</summary>
    public sealed record AsGuest(string? GuestId = null) : SignInOp;

    /// <summary>201 new, 200 known; 401 when the provider's token is not valid.</summary>
    public sealed record Federated(string ProviderToken, FederationKind Kind, string Description = "") : SignInOp;

    /// <summary>
    /// What the stand-in providers send. 200: plain "providerToken"; 401 for a wrong passphrase. A new name is
    /// registered.
    /// </summary>
    public sealed record Identify(FederationKind Kind, string Name, string Passphrase) : SignInOp
    {
        public const int MinNameLength = 2;
        public const int MaxNameLength = 32;
        public const int MinPassphraseLength = 6;
        public const int MaxPassphraseLength = 128;

        public override string ToString() => $"{Kind} identity of {Name}";
    }
}

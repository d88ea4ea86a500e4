/*
 * Gives guest accounts a fixed kind and federated ones their provider's enum name in lower case.
 */
using Quorvel.Contracts.Backend;

namespace Quorvel.Server.Accounts;

/// <summary>The "subscriptionType" texts.</summary>
internal static class AccountKinds
{
    public const string Guest = "customSignUp";

    public static string Of(FederationKind provider) => provider.ToString().ToLowerInvariant();
}

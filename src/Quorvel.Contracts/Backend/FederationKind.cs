/*
 * Names the sign-in providers; Wire sends the member's name and refuses numbers, so renaming one
 * breaks the protocol.
 */
namespace Quorvel.Contracts.Backend;

public enum FederationKind
{
    Google,
    Facebook,
}

using Quorvel.Contracts.Backend;

namespace Quorvel.Server;

/// <summary>A decoded request, with the slow work done that must not hold up the database.</summary>
internal sealed record Call(RequestEnvelope Envelope, string? PassphraseHash);

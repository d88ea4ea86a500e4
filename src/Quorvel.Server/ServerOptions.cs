using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Quorvel.Server.Web;

namespace Quorvel.Server;

public sealed record ServerOptions
{
    public TimeProvider Time { get; init; } = TimeProvider.System;

    public ILogger Log { get; init; } = NullLogger.Instance;

    public RateLimits Limits { get; init; } = RateLimits.Default;

    /// <summary>The source of the draws.</summary>
    public Random Random { get; init; } = new();

    /// <summary>PBKDF2 rounds for the stand-in providers' passphrases. Stored hashes depend on it, so only tests change it.</summary>
    public int PassphraseRounds { get; init; } = 210_000;
}

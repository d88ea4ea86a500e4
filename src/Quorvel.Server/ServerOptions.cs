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

    /// <summary>How many passphrases are hashed at once, as many again may wait, and any more are turned away at once.</summary>
    public int PassphraseHashers { get; init; } = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
}

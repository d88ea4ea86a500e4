using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Quorvel.Engine.Bundles;

namespace Quorvel.Engine;

/// <summary>What a game knows of the device that it runs on.</summary>
public sealed record HostOptions
{
    public Bundle Packaged { get; init; } = Bundle.FromBytes("Packaged", BundleFormat.Pack([]));

    /// <summary>Where this player's files are kept; without one, nothing is saved.</summary>
    public string? ProfileFolder { get; init; }

    public ILogger Log { get; init; } = NullLogger.Instance;

    public int RandomSeed { get; init; } = Random.Shared.Next();

    /// <summary>The device's language and region as a tag such as "ko-KR".</summary>
    public string Locale { get; init; } = "en-US";

    /// <summary>The device's calendar clock and time zone.</summary>
    public TimeProvider DeviceTime { get; init; } = TimeProvider.System;
}

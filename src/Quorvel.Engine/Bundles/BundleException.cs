namespace Quorvel.Engine.Bundles;

/// <summary>A bundle is truncated, corrupt or not a bundle at all.</summary>
public sealed class BundleException(string message, Exception? cause = null) : Exception(message, cause);

namespace Quorvel.Contracts.Backend;

/// <summary>A request as it travels.</summary>
/// <param name="Token">The session's token, if the device has one.</param>
/// <param name="OnceId">Set on a once-only request; the same for each repetition of it.</param>
public sealed record RequestEnvelope(BackendRequest Request, string? Token = null, string? OnceId = null)
{
    public override string ToString() => Wire.NameOf(Request);
}

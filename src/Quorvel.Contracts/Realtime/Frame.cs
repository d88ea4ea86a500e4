using System.Text.Json;

namespace Quorvel.Contracts.Realtime;

/// <summary>The one shape of everything on a realtime connection, in both directions: a kind, then a JSON or raw body.</summary>
public readonly struct Frame(byte[] bytes)
{
    /// <summary>The most a client may send in one frame.</summary>
    public const int MaxRequestLength = 2048;

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public byte[] Bytes => bytes;

    public FrameKind Kind => (FrameKind)bytes[0];

    public ReadOnlySpan<byte> Body => bytes.AsSpan(1);

    public static Frame Empty(FrameKind kind) => new([(byte)kind]);

    public static Frame Raw(FrameKind kind, ReadOnlySpan<byte> body) => new([(byte)kind, .. body]);

    public static Frame Of<T>(FrameKind kind, T body) => Raw(kind, JsonSerializer.SerializeToUtf8Bytes(body, Json));

    /// <exception cref="JsonException">The body is not a whole <typeparamref name="T"/>.</exception>
    public T Read<T>() => JsonSerializer.Deserialize<T>(Body, Json) ?? throw new JsonException("The frame has no body.");
}

using System.Collections.Frozen;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quorvel.Contracts.Backend;

/// <summary>The bytes of requests and replies: UTF-8 JSON, with a request's operation named by its "op" member.</summary>
public static class Wire
{
    /// <summary>Where requests are posted, below the server's root.</summary>
    public const string Path = "api";

    private static readonly FrozenDictionary<Type, string> Names = typeof(BackendRequest).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(BackendRequest)) && !type.IsAbstract)
        .ToFrozenDictionary(type => type, type => $"{type.DeclaringType?.Name}.{type.Name}");

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowOutOfOrderMetadataProperties = true,

        // Most columns hold JSON text, whose quotes the default encoder would turn into six bytes each.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter<FederationKind>(allowIntegerValues: false) },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ListOperations } },
    };

    public static string NameOf(BackendRequest request) => Names[request.GetType()];

    public static byte[] Encode<T>(T message) => JsonSerializer.SerializeToUtf8Bytes(message, Options);

    /// <summary>Null when the bytes are not a well-formed <typeparamref name="T"/>.</summary>
    public static T? Decode<T>(ReadOnlySpan<byte> bytes)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(bytes, Options);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException)
        {
            return null;
        }
    }

    private static void ListOperations(JsonTypeInfo info)
    {
        if (info.Type != typeof(BackendRequest))
            return;

        info.PolymorphismOptions = new JsonPolymorphismOptions { TypeDiscriminatorPropertyName = "op" };
        foreach (var (type, name) in Names)
            info.PolymorphismOptions.DerivedTypes.Add(new JsonDerivedType(type, name));
    }
}

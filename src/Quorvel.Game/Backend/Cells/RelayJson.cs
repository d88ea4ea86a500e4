using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quorvel.Game.Backend.Cells;

/// <summary>
/// The bytes of a relay message: its public fields as UTF-8 JSON, the base record's first, so that each begins with its
/// type.
/// </summary>
public static class RelayJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFieldsBaseFirst } },
    };

    public static byte[] Write(object message) => JsonSerializer.SerializeToUtf8Bytes(message, message.GetType(), Options);

    /// <exception cref="JsonException">The bytes are not a JSON object that fits <typeparamref name="T"/>.</exception>
    public static T Read<T>(ReadOnlySpan<byte> bytes) =>
        JsonSerializer.Deserialize<T>(bytes, Options) ?? throw new JsonException("A relay message cannot be null.");

    private static void KeepFieldsBaseFirst(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;

        foreach (var member in info.Properties.ToList())
        {
            if (member.AttributeProvider is FieldInfo field)
                member.Order = Ancestors(field.DeclaringType);
            else
                info.Properties.Remove(member);
        }

        // A message's constructor serves its sender and need not mirror its fields.
        info.CreateObject ??= () => RuntimeHelpers.GetUninitializedObject(info.Type);
    }

    private static int Ancestors(Type? type) => type is null ? 0 : 1 + Ancestors(type.BaseType);
}

using System.Text.Json;
using System.Text.Json.Serialization;
using Quorvel.Game.Frame.Notices;

namespace Quorvel.Game.Frame.Content;

/// <summary>The JSON of the content server's records. It comes from outside, so reading never throws.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(List<BundleData>))]
[JsonSerializable(typeof(List<BundleBuildState>))]
[JsonSerializable(typeof(BundleConfiger))]
[JsonSerializable(typeof(BundleUrls))]
[JsonSerializable(typeof(Maintenance))]
internal sealed partial class ContentJson : JsonSerializerContext
{
    /// <summary>Null when the text is missing or is not a <typeparamref name="T"/>.</summary>
    public static T? Read<T>(string? json)
        where T : class
    {
        try
        {
            var value = string.IsNullOrEmpty(json) ? null : JsonSerializer.Deserialize(json, typeof(T), Default) as T;
            return value is IList list && list.Contains(null) ? null : value;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

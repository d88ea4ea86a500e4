using System.Globalization;
using System.Text;
using Quorvel.Contracts.Backend;

namespace Quorvel.Server.Storage;

/// <summary>How times, records and ids are written in the database and in replies.</summary>
internal static class StoredForms
{
    public static long Now(this TimeProvider time) => time.GetUtcNow().ToUnixTimeMilliseconds();

    public static long In(this TimeProvider time, TimeSpan span) => (time.GetUtcNow() + span).ToUnixTimeMilliseconds();

    public static string IsoTime(long milliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    public static string ToJson<T>(T value) => Encoding.UTF8.GetString(Wire.Encode(value));

    public static T FromJson<T>(string json)
        where T : class =>
        Wire.Decode<T>(Encoding.UTF8.GetBytes(json)) ?? throw new InvalidDataException($"A stored {typeof(T).Name} is damaged.");

    public static string IdText(long id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Zero, which nothing has, for a text that is no number.</summary>
    public static long IdNumber(string id) => long.TryParse(id, CultureInfo.InvariantCulture, out long number) ? number : 0;
}

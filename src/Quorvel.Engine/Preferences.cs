/*
 * Holds a map of text values in memory, loaded once from a JSON file and written back by
 * SaveChanges when something has changed. The setters turn numbers into culture-neutral text and
 * the getters parse them back, so one map and one file format serve all types. Reads and changes
 * touch only the map. With a null file nothing is loaded or saved, and the values last as long as
 * the object.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Extensions.Logging;
using Quorvel.Engine.Bundles;

namespace Quorvel.Engine;

/// <summary>Small values kept on the device. Changes are saved at the end of the frame.</summary>
public sealed partial class Preferences
{
    private readonly string? file;
    /// <summary>
    /// A JSON null in the file loads as a null value, which Has and the getters treat like a
    /// missing key.
    /// </summary>
    private readonly Dictionary<string, string?> values = [];
    private bool hasChanges;
    private bool wasDamaged;

    public Preferences(string? file)
    {
        this.file = file;
        if (!File.Exists(file))
            return;
        try
        {
            // A file that holds only the JSON word null deserialises to null; throwing sends it
            // down the same path as broken JSON, with the map left empty.
            values = JsonSerializer.Deserialize(File.ReadAllBytes(file), Json.Default.DictionaryStringString)!
                ?? throw new JsonException();
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            wasDamaged = true;
        }
    }

    /// <summary>True, once, when the file could not be read, so that every value is back at its default.</summary>
    public bool TakeDamageReport() => Interlocked.Exchange(ref wasDamaged, false);

    public bool Has(string key) => values.GetValueOrDefault(key) != null;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Parse(key, fallback);

    public void Set(string key, string value)
    {
        // Compared before the write, so setting the value already there asks for no save; the |=
        // keeps an earlier change on record.
        hasChanges |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Delete(string key) => hasChanges |= values.Remove(key);

    internal void SaveChanges(ILogger log)
    {
        if (!hasChanges || file == null)
            return;
        hasChanges = false;
        try
        {
            AtomicFile.Write(file, JsonSerializer.SerializeToUtf8Bytes(values!, Json.Default.DictionaryStringString));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("The preferences were not saved: {Reason}", error.Message);
        }
    }

    /// <summary>
    /// Text that does not parse as T gives the fallback: after Set(key, 1.5f), GetInt finds "1.5"
    /// and returns its fallback.
    /// </summary>
    private T Parse<T>(string key, T fallback)
        where T : IParsable<T> => T.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    [JsonSerializable(typeof(Dictionary<string, string>))]
    private sealed partial class Json : JsonSerializerContext;
}

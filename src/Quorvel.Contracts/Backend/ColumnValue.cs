using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Quorvel.Contracts.Backend;

/// <summary>What a column holds: a text or a number. It is written as a plain JSON value and read back as a typed cell.</summary>
[JsonConverter(typeof(Converter))]
public readonly record struct ColumnValue(string? Text, double Number)
{
    public static implicit operator ColumnValue(string text) => new(text, 0);

    public static implicit operator ColumnValue(double number) => new(null, number);

    public JsonObject ToCell() => Text != null ? Cell.Text(Text) : Cell.Number(Number);

    public override string ToString() => Text ?? Number.ToString(CultureInfo.InvariantCulture);

    private sealed class Converter : JsonConverter<ColumnValue>
    {
        public override ColumnValue Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType switch
            {
                JsonTokenType.String => reader.GetString()!,
                JsonTokenType.Number when reader.TryGetDouble(out double number) && double.IsFinite(number) => number,
                _ => throw new JsonException("A column holds a text or a finite number."),
            };

        public override void Write(Utf8JsonWriter writer, ColumnValue value, JsonSerializerOptions options)
        {
            if (value.Text != null)
                writer.WriteStringValue(value.Text);
            else if (double.IsFinite(value.Number))
                writer.WriteNumberValue(value.Number);
            else
                writer.WriteNullValue(); // JSON has no such number; the server refuses the write.
        }
    }
}

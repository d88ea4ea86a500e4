using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Records;

/// <summary>One counter that achievement icons are measured against.</summary>
public sealed class CUserAchievement
{
    public CUserAchievement() { }

    public CUserAchievement(string type, double value) => (Type, Value) = (type, value);

    /// <summary>Reads a counter as stored, whose value may be a number or the text of one: both "35" and 35 give 35.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public CUserAchievement(string json)
    {
        if (JsonNode.Parse(json) is not JsonObject stored)
            throw new JsonException("A counter is stored as a JSON object.");

        Type = stored["Type"]?.ToString() ?? "";
        if (double.TryParse(stored["Value"]?.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            Value = value;
    }

    public string Type { get; set; } = "";
    public double Value { get; set; } = -1;
}

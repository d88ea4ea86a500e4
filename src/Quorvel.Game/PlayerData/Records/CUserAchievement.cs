using Quorvel.Game.Backend.Cells;

namespace Quorvel.Game.PlayerData.Records;

/// <summary>One counter that achievement icons are measured against.</summary>
public sealed class CUserAchievement
{
    public CUserAchievement() { }

    public CUserAchievement(string type, double value) => (Type, Value) = (type, value);

    public CUserAchievement(string json)
    {
        if (StoredJson.Read<CUserAchievement>(json) is { } stored)
            (Type, Value) = (stored.Type, stored.Value);
    }

    public string Type { get; set; } = "";
    public double Value { get; set; } = -1;
}

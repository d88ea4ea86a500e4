namespace Quorvel.Game.PlayerData.Records;

/// <summary>A set is one costume for the whole character. Its name tells whether it is worn over the player's body or brings its own.</summary>
public static class CostumeSets
{
    public static bool KeepsBody(string set) => set.Contains("NonBase", StringComparison.Ordinal);

    public static bool BringsBody(string set) => set.Contains("AddBase", StringComparison.Ordinal);

    /// <summary>Whether a slot's own part is seen with this set on. With no set, an empty name, they all are.</summary>
    public static bool LeavesFree(string set, string slot) =>
        set.Length == 0 || (KeepsBody(set) && slot is CostumeSlots.Base or CostumeSlots.Eyes);

    /// <summary>How many times the set's passive counts: once for each slot that it covers.</summary>
    public static int PassiveMultiple(string set) => KeepsBody(set) ? 9 : BringsBody(set) ? 11 : 0;
}

using Quorvel.Rules.Costumes;

namespace Quorvel.Game.PlayerData.Records;

/// <summary>What a new player wears, as the records hold it.</summary>
public static class NewPlayerOutfit
{
    extension(CostumeSlots)
    {
        public static Dictionary<string, CUserCostume> DefaultOutfit() =>
            CostumeSlots.All.ToDictionary(slot => slot, slot => new CUserCostume { costumeName = CostumeSlots.DefaultName(slot) });
    }
}

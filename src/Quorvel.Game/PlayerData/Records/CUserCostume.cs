using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.PlayerData.Records;

/// <summary>A costume that the player owns or wears. An empty name stands for a bare slot.</summary>
public sealed class CUserCostume : TableData
{
    public const int NoPassive = -1;

    public CUserCostume() { }

    public CUserCostume(string name, int passiveUID, int quantity, bool isLimit)
    {
        costumeName = name;
        costumePassiveUID = passiveUID;
        costumeQuantity = Math.Max(quantity, 0);
        this.isLimit = isLimit;
    }

    public string costumeName { get; set; } = "";
    public int costumeQuantity { get; set; } = 1;
    public int costumePassiveUID { get; set; } = NoPassive;
    public bool isLimit { get; set; }

    public int GetUID() => costumePassiveUID;

    public CUserCostume Clone() => (CUserCostume)MemberwiseClone();
}

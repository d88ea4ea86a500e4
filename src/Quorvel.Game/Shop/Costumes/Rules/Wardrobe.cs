using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.Payment;

namespace Quorvel.Game.Shop.Costumes.Rules;

/// <summary>What the parts in the chart cost, and what a player has of them.</summary>
public static class Wardrobe
{
    extension(CostumeData part)
    {
        public Price Price => Price.Of(part.Cost_Type ?? "", part.Cost_Value);

        public bool IsForSale => part.Cost_Value >= 0;

        public bool IsSet => part.Group == CostumePage.SetGroup;
    }

    extension(PlayerState player)
    {
        /// <summary>The name of the part that is worn in a slot; empty for a bare one.</summary>
        public string Worn(string slot) => player.User.costume.GetValueOrDefault(slot)?.costumeName ?? "";

        public bool Wears(CostumeData part) => player.Worn(part.Costume_Key ?? "") == part.Costume_Value;

        /// <summary>A part whose copies have all gone into upgrades is still owned.</summary>
        public CUserCostume? Owned(CostumeData part) => player.Inventory.FindCostume(part.Costume_Key ?? "", part.Costume_Value ?? "");

        /// <summary>More copies of a part upgrade its passive. A set needs none, so it is sold once.</summary>
        public bool CanBuy(CostumeData part) => part.IsForSale && (!part.IsSet || player.Owned(part) is null);
    }
}

using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.Shop.Costumes.Rules;

namespace Quorvel.Game.Shop.Costumes.Parts;

/// <summary>One part on a page of the shop or the dress room: its price or the copies owned, and a mark while it is worn.</summary>
internal sealed class PackageItem : Component
{
    public CostumeData costumeData { get; private set; } = null!;

    public void Intialize(CostumeData part, PlayerState player)
    {
        costumeData = part;
        Node.Name = part.Costume_Value ?? "";
        Node.ShowPart("PackageImage", part);
        Node.ShowPrice("ItemPurchaseType", "Price", part.Price);
        RefreshData(player);
    }

    public void RefreshData(PlayerState player)
    {
        var owned = player.Owned(costumeData);
        Node.TintGround(isOwned: owned != null);
        Node.Find("PriceTag").Active = owned == null && costumeData.Price is { Amount: > 0, IsInGameMoney: true };
        Node.Find("Edition").Active = owned == null && !costumeData.IsForSale;
        Node.Find("PackageHave").Active = owned != null;
        Node.Find("PackageAmount").Reading(Label.Amount(owned?.costumeQuantity ?? 1));
        Node.Find("PackageNow").Active = player.Wears(costumeData);
    }

    /// <summary>A dress-room cell is drawn as a shop cell is: the copies owned, and whether the part is worn.</summary>
    public void RefreshDressRoom(PlayerState player) => RefreshData(player);
}

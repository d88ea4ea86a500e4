using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Shop.Costumes;

// PENDING(costumes)
public sealed class UIMCShopPopup : Component
{
    public static UIMCShopPopup? GetInstance() => null;

    /// <summary>Redraws every cell of the shop and of the dress room, worn marks included.</summary>
    public void RefreshItem() { }
    public void AddDressRoomItem(CostumeData costume, string slot) { }
    public void ResetPassiveSkillWindow() { }
    public void CreatePassiveSkillWindow(int selected) { }
    public void StartEffect() { }
}

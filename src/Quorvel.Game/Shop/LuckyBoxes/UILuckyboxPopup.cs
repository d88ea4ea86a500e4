using Quorvel.Game.PlayerData.Items;

namespace Quorvel.Game.Shop.LuckyBoxes;

// PENDING(shop)
public sealed class UILuckyboxPopup : Component
{
    public bool endProduct => true;

    public void Initialize(Item box) { }

    public void SetAuto(bool isAuto) { }
}

/*
 * Opens and destroys the costume popup under one prefab name, which must match.
 */
using Quorvel.Game.Shop.Costumes;

namespace Quorvel.Game.Frame.Popups;

public sealed partial class GUIManager
{
    public void OpenUIMCShopPopup() => Open<UIMCShopPopup>(GUIPrefabName.UIMCShopPopup);

    public void DestroyUIMCShopPopup() => DestroyUIObject(GUIPrefabName.UIMCShopPopup);
}

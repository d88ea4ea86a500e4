using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.Shop.Ads;
using Quorvel.Game.Shop.CashShop;
using Quorvel.Game.Shop.LuckyBoxes;
using Quorvel.Game.Shop.SpecialStore;

namespace Quorvel.Game.Frame.Popups;

public sealed partial class GUIManager
{
    public UIAdvertisement? UIAdvertisementScript => Popup<UIAdvertisement>(GUIPrefabName.UIAdvertisement);

    /// <summary>Brings a shop that is already open up to date.</summary>
    public void OpenUICashShopPopup() => Open<UICashShopPopup>(GUIPrefabName.UICashShopPopup).Initialize();

    public void DestroyUICashShopPopup() => DestroyUIObject(GUIPrefabName.UICashShopPopup);

    public void OpenUISpecailStore() => Open<UISpecialStore>(GUIPrefabName.UISpecialStore).Initialize();

    public void DestroyUISpecialStore() => DestroyUIObject(GUIPrefabName.UISpecialStore);

    /// <summary>Leaves a ladder that is already open as it is.</summary>
    public void OpenUIAdvertisement()
    {
        if (Popup(GUIPrefabName.UIAdvertisement) is null)
            Open<UIAdvertisement>(GUIPrefabName.UIAdvertisement).Initialize();
    }

    public void DestroyUIAdvertisement() => DestroyUIObject(GUIPrefabName.UIAdvertisement);

    /// <summary>Draws the box and grants its prizes in one write with the payment. The popup opens when that is saved, and
    /// opens empty when nothing could be drawn.</summary>
    /// <param name="payment">What the player gives for the box. What to say of a refusal or a failure is the caller's business.</param>
    public ChangeResult OpenUILuckyboxPopup(CashShopData data, PlayerChange? payment = null)
    {
        var (result, box) = UILuckyboxPopup.StartLuckyBoxOpen(data, payment ?? new PlayerChange());
        if (box != null)
        {
            OpenUILuckyboxPopup().Initialize(box);
            SoundManager.Instance.Play("FX_LuckyBox_Wait");
        }

        return result;
    }

    /// <summary>For boxes that are already granted. The caller gives it the first at once.</summary>
    public UILuckyboxPopup OpenUILuckyboxPopup() => Open<UILuckyboxPopup>(GUIPrefabName.UILuckyboxPopup);

    public void DestroyUILuckyboxPopup() => DestroyUIObject(GUIPrefabName.UILuckyboxPopup);
}

using Quorvel.Engine.Particles;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.Costumes.Parts;
using Quorvel.Game.Shop.Costumes.Passives;
using Quorvel.Game.Shop.Costumes.Rules;

namespace Quorvel.Game.Shop.Costumes;

/// <summary>
/// The costume shop. It owns the character and the two outfits in the making, and passes on what the player data reports; each tab
/// and popup is a component of its own.
/// </summary>
public sealed class UIMCShopPopup : Component, ILocalized
{
    private static readonly string[] MainTabs = ["CharacterTab", "DressRoomTab", "SkillTab"];
    private static readonly string[] StageButtons =
        ["MCItemRefreshButton", "WishListPopupOpenBt", "MCItemApplyButton", "MCDrRefreshButton"];

    internal PlayerState Player { get; } = new(UserData.Instance.user, UserData.Instance.inventory);

    /// <summary>What is being tried on, with the wish list.</summary>
    internal FittingRoom ShopCostume => field ??= new FittingRoom(Player);

    internal DressRoomOutfit DressRoomCostume => field ??= new DressRoomOutfit(Player);

    internal PassivePanel Passives => Node.Find<PassivePanel>("MCPassiveSkills");

    private ShopPages Shop => Node.Find<ShopPages>("MCShopPages");

    private DressRoom DressRoom => Node.Find<DressRoom>("MCDressRoom");

    private CharacterCustom Character => Node.Find<CharacterCustom>("myCharacter");

    public static UIMCShopPopup? GetInstance() => GUIManager.Instance.Popup<UIMCShopPopup>(GUIManager.GUIPrefabName.UIMCShopPopup);

    /// <summary>Redraws every cell and card of the shop and of the dress room. It changes no outfit.</summary>
    public void RefreshItem()
    {
        // The chosen part is not tapped again: that would toggle it in an outfit that the player has just saved or bought.
        Shop.Redraw();
        DressRoom.Redraw();
    }

    /// <summary>The player has just got a first copy of this part.</summary>
    /// <param name="slotKey">The part's slot, as the player data names it; the part's own row already tells its page.</param>
    public void AddDressRoomItem(CostumeData part, string slotKey)
    {
        ShopCostume.Strike(part);
        DressRoom.Add(part);
    }

    /// <summary>Empties the passive tiles of the worn slots, before they are filled from a new outfit.</summary>
    public void ResetPassiveSkillWindow() => Passives.ResetTiles();

    /// <summary>Forgets the chosen passive tile, whose part may no longer be worn.</summary>
    /// <param name="costume">The outfit being saved; the choice goes whatever it holds.</param>
    public void ChangePassiveSkillItem(Dictionary<string, CUserCostume> costume) => Passives.ClearSelection();

    /// <summary>Shows what the chosen part's passive does at its new level.</summary>
    public void PassiveSkillChanged(CSkillData passive) => Passives.ShowEffect(passive);

    /// <summary>Takes off all that is being tried on and empties the wish list, so that the preview is the worn outfit again.</summary>
    public void ResetWishListDic() => ShopCostume.Reset();

    /// <summary>Fills the passive tiles from what is worn, and sums the bonuses of the worn parts again.</summary>
    /// <param name="unused">The player data passes 0; the tiles always follow the whole outfit.</param>
    public void CreatePassiveSkillWindow(int unused)
    {
        Player.User.skillPassive = CommonManager.Instance.SettingPassive();
        Passives.FillTiles();
    }

    /// <summary>Celebrates a passive that has just been saved.</summary>
    public void StartEffect() => Passives.StartEffect();

    /// <remarks>Kept without a caller: nothing sets the apply button from outside the popup.</remarks>
    public void CheckItemApplyButton(bool isUsable)
    {
        SoundManager.Instance.Play("QV_Equip_Item");
        Node.Find<PushButton>("MCItemApplyButton").Interactable = isUsable;
    }

    public void OnLocalize()
    {
        RefreshItem();
        Passives.Redraw();
    }

    /// <summary>Dresses the character in a draft, with a flash, and shows the named stage buttons.</summary>
    internal void Model(OutfitDraft draft, params string[] buttons)
    {
        Character.InitCustomSkin(draft.Entries);
        Node.Find<ParticleEmitter>("ChangeFlash").Play();
        ShowStageButtons(buttons);
    }

    /// <summary>Shows what is being tried on, and the way to the wish list while it has anything in it.</summary>
    internal void ModelTryOn()
    {
        Model(ShopCostume, "MCItemRefreshButton");
        Node.Find("WishListPopupOpenBt").Active = ShopCostume.Wishes.Count > 0;
        Node.Find("WishCount").Reading(Label.Amount(ShopCostume.Wishes.Count));
    }

    internal void ModelWornOutfit()
    {
        Character.InitCustomSkin(Player.User.costume);
        ShowStageButtons([]);
    }

    /// <summary>Takes off all that is being tried on, and empties the wish list.</summary>
    internal void EndTryOn()
    {
        ResetWishListDic();
        ModelWornOutfit();
    }

    internal void Cheer() => Character.PlayAnimation(CharacterAnimations.Bonus);

    protected override void OnCreate()
    {
        Shop.Open(this);
        DressRoom.Open(this);
        Passives.Open(this);
        ModelWornOutfit();
        Character.PlayAnimation(CharacterAnimations.Idle);

        foreach (string tab in MainTabs)
            OnPress(tab, ModelWornOutfit);

        OnPress("MCItemRefreshButton", EndTryOn);
        OnPress("MCDrRefreshButton", DressRoom.Revert);
        OnPress("MCItemApplyButton", DressRoom.Save);
        OnPress("WishListPopupOpenBt", () => Node.Find("WishListPopup").Active = true);
        OnPress("MCShopInfo", () => ShowHelp(true));
        Node.OnClick("MCShopInfoExit", () => ShowHelp(false));
        Node.OnClick("MCShopExit", GUIManager.Instance.DestroyUIMCShopPopup);
    }

    private void ShowHelp(bool isShown)
    {
        Node.Find("MCShopInfomation").Active = isShown;
        Node.Find<Pager>(nameof(Pager)).Show(0);
    }

    private void ShowStageButtons(string[] shown)
    {
        foreach (string button in StageButtons)
            Node.Find(button).Active = shown.Contains(button);
    }

    private void OnPress(string button, Action action) => Node.OnClick(button, () =>
    {
        SoundManager.Instance.OpenSFX();
        action();
    });
}

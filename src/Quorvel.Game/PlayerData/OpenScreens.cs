/*
 * Passes changes in the player's data on to the lobby, the costume shop, the skill popup and the
 * player info popup. Each method looks its screen up at the moment of the call and does nothing
 * for one that isn't there. Nothing is queued, so a screen opened later has to read the current
 * data itself.
 */
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Lobby;
using Quorvel.Game.Lobby.Skills;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.Shop.Costumes;

namespace Quorvel.Game.PlayerData;

/// <summary>Tells whichever screens are open what has just been saved. All that the player data knows of screens is here.</summary>
internal static class OpenScreens
{
    public static bool IsInLobby => GameHost.Current.Scenes.ActiveScene == GameManager.LOBBY;

    /// <summary>
    /// Looked up again on each use rather than kept, so a lobby that has been replaced is not
    /// called by mistake.
    /// </summary>
    private static UILobby? Lobby => UILobby.GetInstance();

    private static UIMCShopPopup? CostumeShop => UIMCShopPopup.GetInstance();

    public static void BalancesChanged() => Lobby?.SetGoodsThings();

    public static void NicknameChanged(string nickname) => Lobby?.SetNicknameChanged(nickname);

    public static void IconChosen(string icon) => Lobby?.SetUserIcon(icon);

    public static void IconEarned(string icon) => GUIManager.Instance.UIPlayerInfoPopupScript.Live()?.RefreshAchieveIcon(icon);

    public static void SkillsChanged() => UISkillPopup.GetInstance()?.RefreshSkill();

    public static void SkillEquipped()
    {
        // Equipping touches two screens: the skill popup's list and the icon in the lobby.
        SkillsChanged();
        Lobby?.LobbyMyIconSetting();
    }

    /// <param name="firstCopy">The costume, when the player did not own it before.</param>
    public static void CostumeAdded(CostumeData? firstCopy)
    {
        // Null means a further copy of an owned costume, which needs no new dressing room entry,
        // only the refresh below. A new entry is added first so that the refresh covers it.
        if (firstCopy != null)
            CostumeShop?.AddDressRoomItem(firstCopy, firstCopy.Costume_Key ?? "");
        CostumeShop?.RefreshItem();
    }

    public static void OutfitChanged()
    {
        Lobby?.SetCharacterCostume();
        // The passive skill window is reset before it is created again, and the items are
        // refreshed last.
        CostumeShop?.ResetPassiveSkillWindow();
        CostumeShop?.CreatePassiveSkillWindow(0);
        CostumeShop?.RefreshItem();
    }

    public static void PassiveChanged() => CostumeShop?.StartEffect();
}

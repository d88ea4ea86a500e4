using Quorvel.Contracts.Matchmaking;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Match;

/// <summary>The way into a battle, from an album's card or from an invitation.</summary>
public static class MatchEntry
{
    /// <summary>Opens the waiting room and starts the search, in place of any that is running.</summary>
    /// <param name="announce">Runs once the stakes are set and before the search is asked for.</param>
    /// <returns>False, with nothing changed, when the player cannot pay the fee.</returns>
    public static bool TryStart(IngameReadyData album, Action? announce = null)
    {
        if (!CanPay(album.Pay_Drazz))
            return false;

        var match = BackEndMatchManager.Instance;
        match.LeaveAllBackendMatch();
        match.ResetMatchInfo();
        GUIManager.Instance.CreateUIMatchLobbyPopup().Initialize(isFriendly: false);
        match.SetStakes(album);
        announce?.Invoke();
        match.RequestMatchMaking(PairingType.MMR, MatchModeType.OneOnOne, album.UID);
        return true;
    }

    /// <summary>Whether the player has that much Drazz. If not, they are told so.</summary>
    public static bool CanPay(int fee)
    {
        if (UserData.Instance.inventory.drazz >= fee)
            return true;

        GUIManager.Instance.OpenMessagePopup(UIMessagePopup.PopupStyle.POPUP_OK, Localization.Get("System_Message346"), "");
        return false;
    }
}

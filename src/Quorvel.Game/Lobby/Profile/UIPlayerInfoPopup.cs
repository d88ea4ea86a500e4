namespace Quorvel.Game.Lobby.Profile;

// PENDING(lobby)
public sealed class UIPlayerInfoPopup : Component
{
    public void RefreshAchieveIcon(string iconName) { }
}

namespace Quorvel.Game.Lobby;

// PENDING(lobby)
public sealed class UILobby : Component
{
    public static UILobby? GetInstance() => null;
    public void SetGoodsThings() { }
    public void SetNicknameChanged(string nickname) { }
    public void SetUserIcon(string iconName) { }
    public void SetCharacterCostume() { }
    public void LobbyMyIconSetting() { }
    public void OnReceivedFriendRequest() { }
    public void OnReceivedUserPost() { }
    public void OnFriendConnected(string inDate, string nickname) { }
    public void OnFriendDisconnected(string inDate, string nickname) { }
}

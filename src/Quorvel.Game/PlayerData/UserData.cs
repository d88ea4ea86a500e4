namespace Quorvel.Game.PlayerData;

// PENDING(backend)
public sealed class UserData : Frame.Template.Singleton<UserData>
{
    public Records.CUserData user = new();
    public Records.CUserInventory inventory = new();
    public string nickName = "";
    public void GetUserData(string nickname, Action<System.Text.Json.Nodes.JsonNode> callback) { }
    public void UpdateUserLikeCount() { }
}

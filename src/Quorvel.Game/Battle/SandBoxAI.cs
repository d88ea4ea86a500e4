namespace Quorvel.Game.Battle;

// PENDING(battle)
public sealed class SandBoxAI : Component
{
    public PlayerData.Records.CUserData sandBoxData = new();
    public string sandBoxNickName = "";
    public void InitAI(int albumIdx) { }
}

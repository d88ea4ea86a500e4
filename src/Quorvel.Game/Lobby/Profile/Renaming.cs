using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Lobby.Nickname;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Lobby.Profile;

/// <summary>A change of nickname. The first is free, and every later one costs DIA.</summary>
internal static class Renaming
{
    public static int Shortest => (int)CommonManager.Instance.GetConstant("Nickname_Length_Min");

    public static int Longest => (int)CommonManager.Instance.GetConstant("Nickname_Length_Max");

    public static bool IsFree => !BackEndServerManager.Instance.count.NicknameChanged;

    public static int Price => IsFree ? 0 : (int)CommonManager.Instance.GetConstant("Nickname_Change");

    /// <summary>Waits for the server, and tells the player how it went.</summary>
    public static void Submit(string name)
    {
        if (name == "")
            return;

        if (NicknameRules.Objection(name, UserData.Instance.nickName, Shortest, Longest) is { } objection)
        {
            GUIManager.Instance.OpenTweenPopupMessage(objection);
        }
        else if (BackEndServerManager.Instance.ValidateNickName(name, Price))
        {
            // The name can still be refused, so it is only paid for once it is the player's.
            UserData.Instance.UpdateUserNickName(name, isRenamed =>
            {
                if (!isRenamed)
                    return;

                OpenScreens.NicknameChanged(name);
                Charge();
            });
        }
    }

    private static void Charge()
    {
        if (new PlayerChange().Pay(MoneyEnum.DIA, Price).Counting(count => count.NicknameChanged = true).Commit() == ChangeResult.Failed)
            Tell.ServerError(Charge);
    }
}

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

    /// <summary>Whether the name may be taken: by its letters, its length, and then by the server. Tells the player why not.</summary>
    public static bool Accepts(string name)
    {
        if (name == "")
            return false;

        if (NicknameRules.Objection(name, UserData.Instance.nickName, Shortest, Longest) is { } objection)
        {
            GUIManager.Instance.OpenTweenPopupMessage(objection);
            return false;
        }

        return BackEndServerManager.Instance.ValidateNickName(name, Price);
    }

    /// <summary>Waits for the server, and tells the player how it went.</summary>
    public static void Rename(string name)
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

    private static void Charge()
    {
        if (new PlayerChange().Pay(MoneyEnum.DIA, Price).Counting(count => count.NicknameChanged = true).Commit() == ChangeResult.Failed)
            Tell.ServerError(Charge);
    }
}

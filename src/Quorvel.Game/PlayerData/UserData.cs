using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Template;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.PlayerData;

/// <summary>
/// The signed-in player's profile and possessions. They change only through a <see cref="PlayerChange"/>, after the server has it.
/// The Update… operations are the common changes ready-made: when one fails, they open the server-error popup that leads to the lobby.
/// </summary>
public sealed partial class UserData : Singleton<UserData>
{
    private ChangeQueue? changes;
    private Achievements? achievements;
    private RankingScores? rankings;

    /// <summary>
    /// False before sign-in and in offline practice, when the records hold a new player's defaults and cannot be changed.
    /// </summary>
    public bool IsLoaded { get; private set; }

    public CUserData user { get; private set; } = new();

    public CUserInventory inventory { get; private set; } = new();

    /// <summary>Empty while nobody is signed in.</summary>
    public string nickName => IsLoaded ? Backend.myNickName : "";

    public List<CUserAchievement> achievementList => Achievements.Counters;

    public string achievementInDate => Achievements.InDate;

    public ChangeQueue Changes => changes ??= new ChangeQueue(Backend.Requests);

    public Achievements Achievements => achievements ??= new Achievements(Backend.Requests);

    private RankingScores Rankings => rankings ??= new RankingScores(Backend.Requests);

    private PlayerRows Rows => new(Backend, Adopt, Achievements);

    private static BackEndServerManager Backend => BackEndServerManager.Instance;

    /// <summary>Loads the signed-in player's rows; <see cref="IsLoaded"/> tells when they have come.</summary>
    public void GetUserData() => Rows.Load();

    /// <summary>
    /// Reads any player's "userData" row. When there is none to be had, the server-error popup leads to the lobby instead.
    /// </summary>
    public void GetUserData(string nickname, Action<JsonObject> callback)
    {
        if (nickname == "")
        {
            GetUserData();
            return;
        }

        Rows.FindProfile(nickname, row =>
        {
            if (row is null || !Requests.TryRead(() => callback(row)))
                Tell.ServerErrorThenLobby();
        });
    }

    /// <summary>Reads the inventory again. It comes with the profile, so that no change starts from one row older than the other.</summary>
    /// <remarks>Kept without a caller: the sign-in reads both rows through <see cref="GetUserData()"/>.</remarks>
    public void GetUserInventory() => GetUserData();

    /// <summary>Makes the rows of an account that has just got its nickname.</summary>
    public void InsertFirstUserData() => Rows.InsertFirstUserData();

    /// <summary>Sends a new account's first rows; the records are then read back from the server before the game plays on them.</summary>
    /// <remarks>Kept without a caller: <see cref="InsertFirstUserData"/> makes the rows and sends them itself.</remarks>
    public void InsertFirstData(TableOp.Transaction rows) => Rows.InsertFirstData(rows);

    /// <summary>Waits, within limits, for the writes still under way, for a game that is closing.</summary>
    public void Drain()
    {
        Changes.Drain();
        rankings?.Drain();
    }

    public void ResetUserData()
    {
        Changes.Close();
        (IsLoaded, user, inventory) = (false, new CUserData(), new CUserInventory());
        (achievements, rankings) = (null, null);
    }

    /// <summary>Waits for the server. For the name that the player already has, <paramref name="result"/> is not called.</summary>
    public void UpdateUserNickName(string nickname, Action<bool>? result)
    {
        if (nickname == nickName)
        {
            Tell.Message("Rename_Same");
            return;
        }

        var isRenamed = Backend.Nicknames.Rename(nickname);
        result?.Invoke(isRenamed);
        if (isRenamed)
            Tell.Message("Rename_Done");
        else
            Tell.Warning("Rename_Failed");
    }

    public void SendDrazzRankData(double amount) => Rankings.AddDrazz(amount);

    public void SendLikeRankData(double likes) => Rankings.SetLikes(likes);

    public void SendSingleRankData(string rankingUID, double score) => Rankings.OfferSingle(rankingUID, score);

    /// <summary>Gives the profile the account's row id. The nickname is always the account's own.</summary>
    public void SetUserinfo() => user.userInDate = Backend.myIndate;

    /// <inheritdoc cref="Achievements.GetUserAchievement"/>
    /// <remarks>Kept without a caller: the profile's load reads the counters through <see cref="Achievements"/>.</remarks>
    public void GetUserAchievement() => Achievements.GetUserAchievement();

    /// <inheritdoc cref="Achievements.InsertFirstUserAchievement"/>
    /// <remarks>Kept without a caller: the first rows make the counters' row through <see cref="Achievements"/>.</remarks>
    public void InsertFirstUserAchievement() => Achievements.InsertFirstUserAchievement();

    private void Adopt(PlayerState loaded)
    {
        (user, inventory) = loaded;
        SetUserinfo();
        Changes.Open(loaded);
        IsLoaded = true;
    }
}

using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.PlayerData;

/// <summary>Reads and first makes the rows of the public tables "userData" and "inventory".</summary>
/// <param name="achievements">Loaded once the profile has been read, and made once the rows of a new account have been.</param>
internal sealed class PlayerRows(BackEndServerManager backend, Action<PlayerState> loaded, Achievements achievements)
{
    public const string NicknameColumn = "userNickName";
    private const string AccountColumn = "accountIndate";

    /// <summary>A new account's first rows get one try more than a read: without them the account cannot be played at all.</summary>
    private const int FirstRowsTries = Requests.Tries + 1;

    /// <summary>The condition that finds an account's row, whatever it is called at the moment.</summary>
    public static Columns Of(string accountId) => new() { [AccountColumn] = accountId };

    public static Columns ToColumns(IEnumerable<KeyValuePair<string, string>> texts)
    {
        var columns = new Columns();
        foreach (var (name, text) in texts)
            columns[name] = text;
        return columns;
    }

    /// <summary>An account that has its nickname but no rows lost the connection in between, and gets them now.</summary>
    public void Load() => Load(whenMissing: InsertFirstUserData, achievements.GetUserAchievement);

    public void InsertFirstUserData() => InsertFirstData(new TableOp.Transaction(
    [
        FirstRow(UserInfoType.userData, new CUserData().ToColumns()),
        FirstRow(UserInfoType.inventory, new CUserInventory().ToColumns()),
    ]));

    /// <summary>Sends the first rows; the game reads them back from the server before it plays on them.</summary>
    public void InsertFirstData(TableOp.Transaction rows) => backend.Requests.Require(rows, _ =>
    {
        achievements.InsertFirstUserAchievement();
        Load(whenMissing: Tell.FatalServerError, profileRead: () => { });
    }, FirstRowsTries);

    public void FindProfile(string nickname, Action<JsonObject?> done) => backend.Requests.Insist(
        new TableOp.Find(nameof(UserInfoType.userData), new Columns { [NicknameColumn] = nickname }),
        reply => done(reply.Rows.FirstOrDefault()));

    private void Load(Action whenMissing, Action profileRead) => Read(UserInfoType.userData, whenMissing, profile =>
    {
        profileRead();
        Read(UserInfoType.inventory, whenMissing, inventory =>
        {
            // A rename that was cut off half way would leave the player impossible for an opponent to look up.
            if (TypedCells.Text(profile, NicknameColumn) != backend.myNickName)
                backend.Nicknames.RenameRows(backend.myNickName);
            loaded(new PlayerState(new CUserData(profile), new CUserInventory(inventory)));
        });
    });

    private void Read(UserInfoType table, Action whenMissing, Action<JsonObject> use) =>
        backend.Requests.Require(new TableOp.Find(table.ToString(), Of(backend.myIndate)), reply =>
        {
            if (reply.Rows is [var row, ..])
                use(row);
            else
                whenMissing();
        }, Requests.Tries);

    private TableWrite FirstRow(UserInfoType table, Dictionary<string, string> defaults)
    {
        defaults[NicknameColumn] = backend.myNickName;
        defaults[AccountColumn] = backend.myIndate;
        return TableWrite.Insert(table.ToString(), ToColumns(defaults));
    }
}

using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Backend.Accounts;

/// <summary>Gives an account its first nickname, and changes it later.</summary>
public sealed class Nicknames(Requests requests, Account account)
{
    private const string Taken = "Tutorial6";

    /// <summary>The first nickname was stored in this session.</summary>
    public bool WasCreated { get; private set; }

    /// <summary>Names a new account and makes its rows. A failure asks for the name again.</summary>
    public void CreateAsync(string nickname)
    {
        WasCreated = false;
        requests.Insist(new AccountOp.CheckNickname(nickname), check =>
        {
            if (!check.IsSuccess)
            {
                AskAgain(WhyNot(check));
                return;
            }

            requests.Insist(new AccountOp.SetNickname(nickname), stored =>
            {
                if (stored.IsSuccess)
                    Welcome(nickname);
                else
                    AskAgain(Tell.NotSaved);
            });
        });
    }

    /// <summary>Names a new account and waits for the answer. A name that is taken shows nothing.</summary>
    /// <remarks>Kept without a caller: no screen names an account and waits for the answer this way.</remarks>
    public bool CreateNickname(string nickname)
    {
        WasCreated = false;
        if (DuplicateNickNameCheck(nickname) != 0)
            return false;

        if (requests.Insist(new AccountOp.SetNickname(nickname)).IsSuccess)
            Welcome(nickname);
        else
            Tell.Toast(Tell.NotSaved);
        return WasCreated;
    }

    /// <returns>0 when the name is free, and otherwise the status of the refusal.</returns>
    public int DuplicateNickNameCheck(string nickname) =>
        requests.Insist(new AccountOp.CheckNickname(nickname)) is { IsSuccess: false } refusal
            ? TypedCells.ParseInt(refusal.StatusCode) ?? -1
            : 0;

    /// <summary>Renames the account and then its rows without holding the frame for the first answer.</summary>
    /// <param name="done">Gets whether it succeeded and, if not, why.</param>
    /// <remarks>Kept without a caller: the game has no screen that renames an account once it is named.</remarks>
    public void UpdateNicknameAsync(string nickname, Action<bool, string> done) => requests.Insist(
        new AccountOp.SetNickname(nickname),
        reply => done(reply.IsSuccess && FollowAccount(nickname), reply.IsSuccess ? "" : reply.ToString()));

    /// <summary>Whether the name is free and the player can pay for the change. If not, the player is told why.</summary>
    public bool Validate(string nickname, double price)
    {
        if (requests.Insist(new AccountOp.CheckNickname(nickname)) is { IsSuccess: false } check)
            Tell.Toast(WhyNot(check));
        else if (UserData.Instance.inventory.dia < price)
            Tell.Message("System_Message347");
        else
            return true;
        return false;
    }

    /// <summary>Renames the account and its rows, waiting for the server.</summary>
    public bool Rename(string nickname) => requests.Insist(new AccountOp.SetNickname(nickname)).IsSuccess && FollowAccount(nickname);

    /// <summary>Writes a nickname into every row that carries one, all or none.</summary>
    internal bool RenameRows(string nickname)
    {
        var renamed = new Columns { [PlayerRows.NicknameColumn] = nickname };
        var writes = Enum.GetNames<UserInfoType>().Select(table => TableWrite.Update(table, PlayerRows.Of(account.Id), renamed)).ToList();
        if (requests.Insist(new TableOp.ReadOwn(RankingScores.DrazzTable)).Rows.FirstOrDefault()?.TextCell(TableWrite.RowId) is { } rowId)
            writes.Add(TableWrite.Update(RankingScores.DrazzTable, rowId, new Columns { ["nickName"] = nickname }));
        return requests.Insist(new TableOp.Transaction(writes)).IsSuccess;
    }

    internal void Reset() => WasCreated = false;

    /// <summary>When the rows cannot follow the account's new name, the account gets its old one back.</summary>
    private bool FollowAccount(string nickname)
    {
        if (!RenameRows(nickname))
        {
            requests.Insist(new AccountOp.SetNickname(account.Nickname));
            return false;
        }

        account.Nickname = nickname;
        return true;
    }

    private void Welcome(string nickname)
    {
        WasCreated = true;
        account.Nickname = nickname;
        OpenScreens.NicknameChanged(nickname);
        Tell.Toast(Tell.Saved);
        UserData.Instance.InsertFirstUserData();
    }

    // A lost reply is no verdict on the name: calling it taken would send the player hunting for another.
    private static string WhyNot(BackendReply check) => Requests.IsWorthRepeating(check) ? Tell.NotSaved : Taken;

    private static void AskAgain(string reason)
    {
        Tell.Toast(reason);
        GUIManager.Instance.OpenUINicknameInput();
    }
}

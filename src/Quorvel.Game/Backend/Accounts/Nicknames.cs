using Quorvel.Contracts.Backend;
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

    /// <summary>Renames the account and its rows, waiting for the server. When the rows cannot follow, the account gets its old name back.</summary>
    public bool Rename(string nickname)
    {
        if (!requests.Insist(new AccountOp.SetNickname(nickname)).IsSuccess)
            return false;

        if (!RenameRows(nickname))
        {
            requests.Insist(new AccountOp.SetNickname(account.Nickname));
            return false;
        }

        account.Nickname = nickname;
        return true;
    }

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

    private void Welcome(string nickname)
    {
        WasCreated = true;
        account.Nickname = nickname;
        OpenScreens.NicknameChanged(nickname);
        Tell.Toast(Tell.Saved);
        UserData.Instance.InsertFirstUserData();
    }

    private static string WhyNot(BackendReply check) => Requests.IsWorthRepeating(check) ? Tell.NotSaved : Taken;

    private static void AskAgain(string reason)
    {
        Tell.Toast(reason);
        GUIManager.Instance.OpenUINicknameInput();
    }
}

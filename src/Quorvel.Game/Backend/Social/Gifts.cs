using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Accounts;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Backend.Social;

/// <summary>
/// Sends a friend the daily gift of Drazz. A post can only carry a number from one of the sender's rows, hence the table
/// "SendPost", whose one row holds the amount of the latest gift when its post goes out.
/// </summary>
public sealed class Gifts(Requests requests, Account account, Component runner)
{
    private const string Table = "SendPost";
    private const string Column = "drazz";
    private const float SecondsBetweenSteps = 0.1f;

    private Routine? giving;

    private static double Amount => CommonManager.Instance.GetConstant("Friends_Send_Drazz");

    /// <summary><paramref name="action"/> runs once the gift is both posted and paid for.</summary>
    public void SendDrazz(string nickName, string inDate, Action? action) => runner.StartRoutine(IESendDrazz(nickName, inDate, action));

    /// <summary>Gives one gift. Gifts take turns, so that a second one sees what the first has taken from the balance.</summary>
    public IEnumerator IESendDrazz(string nickName, string inDate, Action? action)
    {
        yield return Wait.Until(() => giving is not { IsRunning: true });
        giving = runner.StartRoutine(Give(inDate, action));
    }

    /// <summary>Takes the gift from the balance, and asks again on the player's OK when the write fails.</summary>
    public void UpdateInvenDrazz(double sendDrazz, Action? action) => Charge(sendDrazz, action, failures: 0);

    /// <summary>The same gift to a player known by nickname, without a word to the sender whatever happens.</summary>
    /// <remarks>
    /// Kept without a caller: the friends list sends its gifts with the friend's account already known; this finds the account by nickname
    /// first.
    /// </remarks>
    public void SendDrazzAsync(string nickname) => account.GetGamerIndateByNickname(
        nickname,
        found =>
        {
            var friendId = found.Rows.FirstOrDefault()?.TextCell("inDate") ?? "";
            if (friendId != "" && CanAfford() && Post(friendId, "Gift_Casual_Title", "Gift_Casual_Content"))
                Price(Amount).CommitAsync();
        },
        error: null);

    private IEnumerator Give(string friendId, Action? action)
    {
        var sendDrazz = Amount;
        if (!CanAfford())
        {
            Tell.Toast("System_Message346");
            yield break;
        }

        var title = CommonManager.Instance.itemDatas.Find(row => row.Type == nameof(MoneyEnum.DRAZZ))?.Language_Title ?? "";
        var read = requests.Insist(new TableOp.ReadOwn(Table));
        if (!read.IsSuccess)
        {
            Tell.ServerError();
            yield break;
        }

        yield return Wait.UnscaledSeconds(SecondsBetweenSteps);
        if (WriteAmount(read) is not { } rowId)
        {
            Tell.ServerError();
            yield break;
        }

        yield return Wait.UnscaledSeconds(SecondsBetweenSteps);
        if (!requests.Insist(new PostOp.Send(friendId, title, "Mission11", Table, rowId, Column)).IsSuccess)
        {
            Tell.ServerError();
            yield break;
        }

        yield return Wait.UnscaledSeconds(SecondsBetweenSteps);
        UpdateInvenDrazz(sendDrazz, action);
    }

    /// <summary>Puts this gift's amount in the player's row: a new row for a first gift, the same row for every later one.</summary>
    /// <returns>The row's id, or null when it could not be written.</returns>
    private string? WriteAmount(BackendReply read)
    {
        var amount = new Columns { [Column] = Amount };
        if (read.Rows is not [var row, ..])
            return requests.Insist(new TableOp.Insert(Table, amount)).Text(TableWrite.RowId);

        var rowId = row.TextCell(TableWrite.RowId);
        return rowId != null && requests.Insist(new TableOp.Update(Table, rowId, amount)).IsSuccess ? rowId : null;
    }

    private static bool CanAfford()
    {
        UserData.Instance.Changes.Drain();
        return UserData.Instance.inventory.drazz >= Amount;
    }

    private bool Post(string friendId, string title, string content) =>
        requests.Insist(new TableOp.ReadOwn(Table)) is { IsSuccess: true } read
        && WriteAmount(read) is { } rowId
        && requests.Insist(new PostOp.Send(friendId, title, content, Table, rowId, Column)).IsSuccess;

    /// <summary>Each failed write asks the player, whose OK writes again; the OK after the fourth opens the popup that quits.</summary>
    private static void Charge(double sendDrazz, Action? action, int failures)
    {
        if (failures >= Requests.Tries)
        {
            Tell.FatalServerError();
            return;
        }

        if (Price(sendDrazz).Commit() == ChangeResult.Saved)
        {
            Tell.Toast("Mission10", Label.Amount(sendDrazz));
            action?.Invoke();
        }
        else
        {
            Tell.ServerError(() => Charge(sendDrazz, action, failures + 1));
        }
    }

    private static PlayerChange Price(double sendDrazz) => new PlayerChange().AdjustBalance(MoneyEnum.DRAZZ, -sendDrazz);
}

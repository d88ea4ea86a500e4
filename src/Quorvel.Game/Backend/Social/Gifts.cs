using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Accounts;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Backend.Social;

/// <summary>
/// Sends a friend the daily gift of Drazz. A post can only carry a number from one of the sender's rows, hence the table
/// "SendPost".
/// </summary>
public sealed class Gifts(Requests requests, Account account)
{
    private const string Table = "SendPost";
    private const string Column = "drazz";

    private static double Amount => CommonManager.Instance.GetConstant("Friends_Send_Drazz");

    /// <summary>Waits for the server. <paramref name="sent"/> runs once the gift is both posted and paid for.</summary>
    public void Send(string friendId, Action? sent)
    {
        var title = CommonManager.Instance.itemDatas.Find(row => row.Type == nameof(MoneyEnum.DRAZZ))?.Language_Title ?? "";
        if (!CanAfford())
            Tell.Toast("System_Message346");
        else if (!Post(friendId, title, "Mission11"))
            Tell.ServerError();
        else
            Charge(sent, Requests.Tries);
    }

    /// <summary>The same gift to a player known by nickname, without a word to the sender whatever happens.</summary>
    public void SendDrazzAsync(string nickname) => account.FindByNickname(nickname, friendId =>
    {
        if (friendId != "" && CanAfford() && Post(friendId, "Gift_Casual_Title", "Gift_Casual_Content"))
            Price().CommitAsync();
    });

    private static bool CanAfford()
    {
        UserData.Instance.Changes.Drain();
        return UserData.Instance.inventory.drazz >= Amount;
    }

    private bool Post(string friendId, string title, string content)
    {
        // A player has one row in a table: the insert makes it or names it, and only the update is sure to set the amount.
        var amount = new Columns { [Column] = Amount };
        return requests.Insist(new TableOp.Insert(Table, amount)).Text(TableWrite.RowId) is { } rowId
            && requests.Insist(new TableOp.Update(Table, rowId, amount)).IsSuccess
            && requests.Insist(new PostOp.Send(friendId, title, content, Table, rowId, Column)).IsSuccess;
    }

    private static void Charge(Action? sent, int triesLeft)
    {
        if (Price().Commit() == ChangeResult.Saved)
        {
            Tell.Toast("Mission10", Label.Amount(Amount));
            sent?.Invoke();
        }
        else if (triesLeft > 1)
        {
            Tell.ServerError(() => Charge(sent, triesLeft - 1));
        }
        else
        {
            Tell.FatalServerError();
        }
    }

    private static PlayerChange Price() => new PlayerChange().AdjustBalance(MoneyEnum.DRAZZ, -Amount);
}

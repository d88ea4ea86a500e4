using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Services;

namespace Quorvel.Game.Match.WaitingRoom;

internal static class PlayerReport
{
    /// <summary>Logs a player's nickname and comment for a moderator. A failure, or a name that is the AI's, shows nothing.</summary>
    public static void File(string nickname, string comment, Action filed)
    {
        var backend = GameHost.Current.Get<GameServices>().Backend;
        backend.Send(new AccountOp.FindByNickname(nickname), found =>
        {
            if (found.Rows is not [var account, ..])
                return;

            var report = $"nickname : {nickname} :: comment : {comment} :: Indate : {TypedCells.Text(account, "inDate")}";
            backend.Send(new AccountOp.InsertLog("Report_Log", new Columns { ["report"] = report }), logged =>
            {
                if (logged.IsSuccess)
                    filed();
            });
        });
    }
}

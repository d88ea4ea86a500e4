using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;

namespace Quorvel.Game.Lobby.Friends;

/// <summary>One of the three lists of players. Its rows appear as their profiles arrive.</summary>
internal sealed class FriendList(UIFriendPopup.FriendButton kind, FriendOp request, Node grid, Node template)
{
    private int rebuild;
    private int unanswered;
    private bool hasFailed;

    /// <summary>Known to have nobody in it, as opposed to still loading.</summary>
    public bool IsEmpty => unanswered == 0 && grid.Children.Count == 0;

    public void Rebuild()
    {
        int asked = ++rebuild;
        (unanswered, hasFailed) = (1, false);
        grid.DestroyChildren();
        ResetPosition();
        BackEndServerManager.Instance.Requests.Send(request, list => Answered(() =>
        {
            if (!list.IsSuccess)
                ReportFailure();

            unanswered += list.Rows.Count;
            foreach (var row in list.Rows)
                FriendProfile.Read(row.TextCell("inDate") ?? "", player => Answered(() => Add(row, player)), () => Answered(ReportFailure));
        }));

        // The answers to an earlier rebuild would list everybody twice.
        void Answered(Action use)
        {
            if (asked != rebuild || !grid.IsAlive)
                return;

            unanswered--;
            use();
        }
    }

    /// <summary>Takes out the first row of that player, whose name may be written in other letter case by now.</summary>
    public void Remove(string nickName)
    {
        var row = grid.Children.Select(child => child.Get<UIFriendItem>())
            .FirstOrDefault(row => row?.nickName.Equals(nickName, StringComparison.OrdinalIgnoreCase) == true);
        row?.Node.Destroy();
    }

    public void ResetPosition()
    {
        grid.Get<Grid>()?.Reposition();
        grid.GetAbove<ScrollView>()!.ResetPosition();
    }

    private void Add(JsonObject listed, FriendProfile? player)
    {
        if (player == null)
            return;

        var row = template.Copy(grid).Named(kind + ":" + player.Nickname).Require<UIFriendItem>();
        row.InitBackendData(listed);
        row.InitUserData(player, kind);
    }

    private void ReportFailure()
    {
        if (!hasFailed)
            Tell.ServerError();
        hasFailed = true;
    }
}

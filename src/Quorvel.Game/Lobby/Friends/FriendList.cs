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
        grid.GetAbove<ScrollView>()!.ResetPosition();
        BackEndServerManager.Instance.Requests.Send(request, list => Answered(() =>
        {
            if (!list.IsSuccess)
                ReportFailure();

            unanswered += list.Rows.Count;
            foreach (var row in list.Rows)
                FriendProfile.Read(row.TextCell("inDate") ?? "", player => Answered(() => Add(player)), () => Answered(ReportFailure));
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

    private void Add(FriendProfile? player)
    {
        if (player != null)
            template.Copy(grid).Named(kind + ":" + player.Nickname).Require<UIFriendItem>().InitUserData(player, kind);
    }

    private void ReportFailure()
    {
        if (!hasFailed)
            Tell.ServerError();
        hasFailed = true;
    }
}

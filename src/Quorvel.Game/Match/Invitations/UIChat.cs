/*
 * Turns queued chat posts into invitations on the board. Two routines share shownCells: ShowPosts
 * puts valid invitations into free cells, and IEChangeChatBox scrolls from one to the next and
 * starts their timers. A cell that expires or is clicked reports back through OnCellCleared, which
 * takes it off the list. Unless the constant Chat_Mode is 1 there is no feed, so isChatStatus
 * stays false and SendChatMsg does nothing.
 */
using Quorvel.Contracts.Chat;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.PlayerData;
using Quorvel.Services;

namespace Quorvel.Game.Match.Invitations;

/// <summary>The lobby's ticker of other players' invitations. It is out of sight while there are none.</summary>
public sealed class UIChat : Component
{
    private const float FeedSeconds = 0.2f;
    private const float TurnSeconds = 3;
    private const float ReconnectSeconds = 5;

    private readonly List<UIChatItem> shownCells = [];
    private List<UIChatItem> cells = [];
    private ScrollView scrollView = null!;
    private ChatFeed? feed;

    public bool isChatStatus => feed is { IsAvailable: true };

    public void SendChatMsg(string text) => feed?.Post(text);

    internal void OnCellCleared(UIChatItem cell)
    {
        shownCells.Remove(cell);
        // Clearing the last shown cell hides the ticker; Show brings it back.
        Node.Find("Ticker").Active = shownCells.Count > 0;
    }

    protected override void OnFirstFrame()
    {
        GUIManager.Instance.CreateUIMatchLobbyPopup().uiChat = this;
        scrollView = Node.Find<ScrollView>("UIChatScrollView");
        cells = [.. Node.Find("UIChatGrid").GetAll<UIChatItem>()];
        if (CommonManager.Instance.GetConstant("Chat_Mode") != 1)
            return;

        // The callback reads the field when it runs, after the assignment, so it reconnects this
        // same feed. Each further drop schedules another try five seconds later.
        feed = new ChatFeed(Host.Get<GameServices>().Chat, wentOffline: () => CallLater(ReconnectSeconds, () => feed!.Connect()));
        feed.Connect();
        StartRoutine(ShowPosts(feed));
        StartRoutine(IEChangeChatBox());
    }

    protected override void OnDestroy() => feed?.Dispose();

    private IEnumerator ShowPosts(ChatFeed posts)
    {
        while (true)
        {
            // One post is taken per pass, so a backlog of 50 needs about ten seconds. The strip
            // springs back to its start once queue and board are both empty.
            if (posts.TakeOldest() is { } post)
                Show(post);
            else if (shownCells.Count == 0)
                scrollView.SpringTo(0);
            yield return Wait.Seconds(FeedSeconds);
        }
    }

    private void Show(ChatPost post)
    {
        // The post has already left the queue, so one turned away here is gone, even if it merely
        // found no free cell. Invitations compare by value: one player may hold two cells for two
        // albums, but not two for the same.
        if (Invitation.Read(post, CommonManager.Instance.IngameReadyDatas) is not { } invitation
            || invitation.Nickname == UserData.Instance.nickName
            || invitation.Album.UID > BackEndServerManager.Instance.count.OpenMap
            || shownCells.Exists(cell => cell.Invitation == invitation)
            || cells.Find(cell => cell.Invitation is null) is not { } free)
            return;

        Node.Find("Ticker").Active = true;
        free.CreateChatItem(this, invitation);
        shownCells.Add(free);
    }

    /// <summary>
    /// Several invitations take turns, and each one's time starts to run when it has had its first. One alone stays in place,
    /// and its time runs too: the search behind it is long over when it has gone unanswered that long.
    /// </summary>
    private IEnumerator IEChangeChatBox()
    {
        var turn = 0;
        while (true)
        {
            // Cells may have gone since the last pass, so the index is checked before use. With
            // three shown, turns run 0, 1, 2, and then 3 wraps to 0.
            if (turn >= shownCells.Count || shownCells.Count == 1)
                turn = 0;

            // This repeats on each pass, which is harmless because a cell keeps a timer that is
            // already running.
            if (shownCells.Count == 1)
                shownCells[0].StartLifeTimer();
            else if (shownCells.Count > 1)
            {
                var cell = shownCells[turn++];
                cell.StartLifeTimer();
                scrollView.SpringTo(scrollView.OffsetOf(cell.Node));
            }

            yield return Wait.Seconds(TurnSeconds);
        }
    }
}

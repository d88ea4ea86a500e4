/*
 * Receive only marks what has arrived, and HandToLobby later replays the marks to the lobby and
 * clears them, so repeated friend requests or posts become one call. Messages bypass the marks:
 * each notification starts a chain of requests that lists, reads and deletes.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Contracts.Realtime;
using Quorvel.Game.Lobby;

namespace Quorvel.Game.Backend.Social;

/// <summary>Takes the realtime notifications and keeps the latest of each kind until there is a lobby to show it.</summary>
internal sealed class News(Requests requests)
{
    private bool hasFriendRequest;
    private bool hasPost;
    /// <summary>
    /// One slot for both kinds and all friends: if A connects and B then disconnects before the
    /// hand-over, the lobby hears only of B.
    /// </summary>
    private Notification? presence;

    public void Receive(Notification news)
    {
        switch (news.Kind)
        {
            case NotificationKind.FriendRequest:
                hasFriendRequest = true;
                break;
            case NotificationKind.UserPost:
                hasPost = true;
                break;
            case NotificationKind.FriendConnected or NotificationKind.FriendDisconnected:
                presence = news;
                break;
            case NotificationKind.Message:
                OnReceivedMessage();
                break;
        }
    }

    public void HandToLobby()
    {
        // Leaving before Clear keeps the marks for a later call.
        if (UILobby.GetInstance() is not { } lobby)
            return;

        if (hasFriendRequest)
            lobby.OnReceivedFriendRequest();
        if (hasPost)
            lobby.OnReceivedUserPost();
        if (presence is { Kind: NotificationKind.FriendConnected })
            lobby.OnFriendConnected(presence.InDate, presence.Nickname);
        else if (presence != null)
            lobby.OnFriendDisconnected(presence.InDate, presence.Nickname);
        Clear();
    }

    public void Clear() => (hasFriendRequest, hasPost, presence) = (false, false, null);

    /// <summary>No screen shows messages, so each is read and deleted to keep the box from filling up.</summary>
    public void OnReceivedMessage() => requests.Send(new MessageOp.ListReceived(), list =>
    {
        // Takes just the last row: of three listed messages, one is deleted per notification.
        if (list.Rows.LastOrDefault()?.TextCell("inDate") is not { } id)
            return;

        requests.Send(new MessageOp.Read(id), read =>
        {
            // Deletes only after a successful read, hence the nesting.
            if (read.IsSuccess)
                requests.Send(new MessageOp.Delete(id), null);
        });
    });
}

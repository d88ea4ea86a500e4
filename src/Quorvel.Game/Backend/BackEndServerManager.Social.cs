using Quorvel.Contracts.Backend;
using Quorvel.Contracts.Realtime;
using Quorvel.Game.Backend.Accounts;

namespace Quorvel.Game.Backend;

// Nicknames, countries, notifications and posts, reachable on the client as the screens know it.
public sealed partial class BackEndServerManager
{
    /// <inheritdoc cref="Nicknames.CreateNickname"/>
    /// <remarks>Kept without a caller: the nickname input names a new account without holding the frame.</remarks>
    public bool CreateNickname(string nickname) => Nicknames.CreateNickname(nickname);

    /// <inheritdoc cref="Nicknames.DuplicateNickNameCheck"/>
    /// <remarks>Kept without a caller: the profile asks <see cref="ValidateNickName"/>, which also weighs the price.</remarks>
    public int DuplicateNickNameCheck(string nickname) => Nicknames.DuplicateNickNameCheck(nickname);

    /// <inheritdoc cref="Nicknames.UpdateNicknameAsync"/>
    /// <remarks>Kept without a caller: the profile renames through the player data, which waits for the answer.</remarks>
    public void UpdateNicknameAsync(string nickname, Action<bool, string> func) => Nicknames.UpdateNicknameAsync(nickname, func);

    /// <inheritdoc cref="Account.UpdateCountryCode"/>
    /// <remarks>Kept without a caller: the country is stored from the one detected at start-up, by <see cref="SetUserCountry"/>.</remarks>
    public void UpdateCountryCode(NationalCode countryCode) => Account.UpdateCountryCode(countryCode);

    /// <summary>A friend request has come: the lobby marks it, now or as soon as it opens.</summary>
    /// <remarks>Kept without a caller: the notifications reach the lobby through the news of the session.</remarks>
    public void OnReceivedFriendRequest() => news.Receive(new Notification(NotificationKind.FriendRequest));

    /// <summary>A post from another player has come: the lobby marks the mailbox, now or as soon as it opens.</summary>
    /// <remarks>Kept without a caller: the notifications reach the lobby through the news of the session.</remarks>
    public void OnReceivedUserPost() => news.Receive(new Notification(NotificationKind.UserPost));

    /// <remarks>Kept without a caller: the notifications reach the lobby through the news of the session.</remarks>
    public void OnFriendConnected(string inDate, string nickname) =>
        news.Receive(new Notification(NotificationKind.FriendConnected, inDate, nickname));

    /// <remarks>Kept without a caller: the notifications reach the lobby through the news of the session.</remarks>
    public void OnFriendDisconnected(string inDate, string nickname) =>
        news.Receive(new Notification(NotificationKind.FriendDisconnected, inDate, nickname));

    /// <summary>The same gift as <see cref="SendDrazz"/> to a player known by nickname, without a word to the sender.</summary>
    /// <remarks>Kept without a caller: the friends screen gives by account id.</remarks>
    public void SendDrazzAsync(string sendUserNickName) => Gifts.SendDrazzAsync(sendUserNickName);

    /// <summary>Sends a post to the account with that id; the reply goes to <paramref name="success"/> or <paramref name="error"/>.</summary>
    /// <remarks>Kept without a caller: the gift posts through <see cref="Gifts"/>.</remarks>
    public void SendPost(string userIndate, PostOp.Send postItem, Action<BackendReply>? success, Action<BackendReply>? error) =>
        Requests.Send(postItem with { AccountId = userIndate }, reply => (reply.IsSuccess ? success : error)?.Invoke(reply));

    /// <inheritdoc cref="Social.PostLists.GetPostList"/>
    /// <remarks>Kept without a caller: the mailbox lists its posts itself.</remarks>
    public void GetPostList() => Posts.GetPostList();

    /// <inheritdoc cref="Social.PostLists.SavePosts"/>
    /// <remarks>Kept without a caller: <see cref="GetPostList"/> hands its reply over itself.</remarks>
    public void SavePosts(BackendReply post) => Posts.SavePosts(post);

    /// <remarks>Kept without a caller: the mailbox receives its posts itself.</remarks>
    public void ReceiveAdminPost() => Posts.ReceiveAdminPost();

    /// <remarks>Kept without a caller: the mailbox receives its posts itself.</remarks>
    public void ReceiveAdminPostAll() => Posts.ReceiveAdminPostAll();

    /// <remarks>Kept without a caller: the mailbox receives its posts itself.</remarks>
    public void ReceiveUserPost() => Posts.ReceiveUserPost();

    /// <remarks>Kept without a caller: the mailbox deletes its posts itself.</remarks>
    public void DeleteUserPostItem() => Posts.DeleteUserPostItem();
}

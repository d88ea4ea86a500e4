namespace Quorvel.Game.Lobby.Friends;

/// <summary>The last gift to one friend, as it is kept in the preferences.</summary>
/// <param name="time">The server's date on that day.</param>
/// <param name="indate">The friend's account id.</param>
internal sealed record FriendSentDrazz(DateTime time, string indate, bool isSent);

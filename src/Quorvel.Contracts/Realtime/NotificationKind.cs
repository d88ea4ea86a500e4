/*
 * Tells a Notification's subject, sent by Frame as a number from FriendRequest at 0, so order
 * matters.
 */
namespace Quorvel.Contracts.Realtime;

public enum NotificationKind
{
    FriendRequest,
    UserPost,
    FriendConnected,
    FriendDisconnected,
    Message,
}

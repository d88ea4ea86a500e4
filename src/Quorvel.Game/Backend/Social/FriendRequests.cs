/*
 * Sends a friend request without waiting, then maps the reply to a toast key and shows it.
 */
using Quorvel.Contracts.Backend;

namespace Quorvel.Game.Backend.Social;

/// <summary>Asks a player for their friendship, and tells how that went.</summary>
internal static class FriendRequests
{
    public const string Sent = "To_Friend_OK";

    public static void Send(string accountId) => BackEndServerManager.Instance.Requests.Send(new FriendOp.Request(accountId), reply =>
    {
        if (ToastFor(reply) is { } key)
            Tell.Toast(key);
    });

    /// <summary>
    /// Null means no toast: a 412 is told apart only by the limit its message mentions, in either
    /// case, so one mentioning neither stays silent, as does a 500.
    /// </summary>
    private static string? ToastFor(BackendReply reply)
    {
        bool Mentions(string text) => reply.Message.Contains(text, StringComparison.OrdinalIgnoreCase);
        return reply.IsSuccess ? Sent : reply.StatusCode switch
        {
            "412" when Mentions("maxRequestFriend") => "System_Message35",
            "412" when Mentions("maxSendFriendRequest") => "System_Message423",
            "409" => "System_Message424",
            _ => null,
        };
    }
}

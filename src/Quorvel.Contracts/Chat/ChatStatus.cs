/*
 * Nests the chat server's state one level down, as ChatServerStatus.ChatServer, with "y" for
 * available.
 */
namespace Quorvel.Contracts.Chat;

public sealed record ChatStatus(ChatStatus.Servers ChatServerStatus)
{
    public const string Available = "y";

    public sealed record Servers(string ChatServer);
}

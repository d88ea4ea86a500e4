/*
 * Describes a chat channel by its id, the address that serves it and how full it is.
 */
namespace Quorvel.Contracts.Chat;

public sealed record ChatChannelInfo(string Uuid, string ServerHostName, ushort ServerPort, int JoinedUserCount, int MaxUserCount);

/*
 * Pairs a chat participant's session number with a nickname; ChatPost carries one as its sender.
 */
namespace Quorvel.Contracts.Chat;

public sealed record ChatSession(uint SessionId, string Nickname);

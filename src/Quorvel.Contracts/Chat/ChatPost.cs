namespace Quorvel.Contracts.Chat;

/// <summary>A post, with its sender as the server knows them.</summary>
public sealed record ChatPost(ChatSession Sender, string Message);

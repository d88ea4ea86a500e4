namespace Quorvel.Server.Social;

/// <summary>
/// A post from the operators. The game reads its texts as a string-table key, or plain text, and comma-separated
/// arguments.
/// </summary>
public sealed record AdminPost(string Title, string Content, AttachedItems Grant)
{
    private const int DiaItem = 2;
    private const int DrazzItem = 4;

    /// <summary>What each new account finds in its mailbox.</summary>
    public static AdminPost Welcome { get; } =
        new("Mail_Welcome_Title", "Mail_Welcome_Text", AttachedItems.Of((DrazzItem, 500), (DiaItem, 20)));

    public TimeSpan Life { get; init; } = TimeSpan.FromDays(30);
}

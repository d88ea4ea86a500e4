namespace Quorvel.Game.Backend.Status;

/// <summary>An announcement from the operators. The server sends only its title and text; the rest stays empty.</summary>
public sealed record Notice(string Title, string Content)
{
    public string ImageKey { get; init; } = "";

    public string LinkButtonName { get; init; } = "";

    public string LinkUrl { get; init; } = "";
}

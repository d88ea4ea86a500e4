namespace Quorvel.Game.Backend.Social;

/// <summary>The heading of one post in the player's mailbox.</summary>
public sealed record ReceivedPostItem(string Title, string Content, string PostInDate, string ReceivedDate)
{
    public override string ToString() => $"{Title}, {Content}, {PostInDate}";
}

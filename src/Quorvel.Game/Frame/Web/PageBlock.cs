namespace Quorvel.Game.Frame.Web;

/// <param name="Text">With colour markup for emphasis.</param>
/// <param name="Address">Where a link leads.</param>
public sealed record PageBlock(PageBlock.Kinds Kind, string Text, string Address = "")
{
    public enum Kinds
    {
        Heading,
        Paragraph,
        ListItem,
        Link,
    }
}

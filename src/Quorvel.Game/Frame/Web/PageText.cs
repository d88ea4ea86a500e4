/*
 * Flattens Markdown into a title and an ordered list of blocks. Parse keeps only leaf blocks with
 * inline content, so code blocks drop out. BlocksOf gives each a kind, and Flatten turns its
 * inlines into one string.
 */
using Markdig;
using Markdig.Syntax;
using Markdig.Syntax.Inlines;

namespace Quorvel.Game.Frame.Web;

/// <summary>A Markdown page, reduced to what the game can show. Its first top heading is its title.</summary>
public sealed record PageText(string Title, IReadOnlyList<PageBlock> Blocks)
{
    public static PageText Parse(string markdown)
    {
        var leaves = Markdown.Parse(markdown).Descendants<LeafBlock>().Where(leaf => leaf.Inline != null).ToList();
        var title = leaves.Find(leaf => leaf is HeadingBlock { Level: 1 });
        // Without a level 1 heading the title is empty and nothing is left out; a second level 1
        // heading stays a block.
        return new PageText(Flatten(title?.Inline), [.. leaves.Where(leaf => leaf != title).SelectMany(BlocksOf)]);
    }

    private static IEnumerable<PageBlock> BlocksOf(LeafBlock leaf)
    {
        var kind = leaf is HeadingBlock ? PageBlock.Kinds.Heading : leaf.Parent is ListItemBlock ? PageBlock.Kinds.ListItem : PageBlock.Kinds.Paragraph;
        yield return new PageBlock(kind, Flatten(leaf.Inline));
        // A link's words stay in the text above and come again as a block that can be clicked.
        foreach (var link in leaf.Inline!.Descendants<LinkInline>().Where(link => !link.IsImage))
            yield return new PageBlock(PageBlock.Kinds.Link, Flatten(link), link.Url ?? "");
    }

    /// <summary>
    /// Emphasis is matched before ContainerInline, its base class, or it would lose its colour.
    /// </summary>
    private static string Flatten(Inline? inline) => inline switch
    {
        EmphasisInline emphasis => $"[FFD23F]{string.Concat(emphasis.Select(Flatten))}[-]",
        ContainerInline container => string.Concat(container.Select(Flatten)),
        LiteralInline literal => literal.Content.ToString(),
        CodeInline code => code.Content,
        AutolinkInline link => link.Url,
        LineBreakInline lineBreak => lineBreak.IsHard ? "\n" : " ",
        _ => "",
    };
}

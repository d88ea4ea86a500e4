using Quorvel.Game.Frame.Sound;

namespace Quorvel.Game.Kit;

/// <summary>Shows one of a few pages at a time, between two arrows that go round and over a row of dots.</summary>
public sealed class Pager(string previous, string next, IReadOnlyList<Node> pages) : Component
{
    private const int DotSize = 24;

    private int current;

    /// <param name="previous">The name of the left arrow.</param>
    /// <param name="next">The name of the right arrow.</param>
    public static Node Of(string previous, string next, params Node[] pages) =>
        Stack.Vertical(Space.Medium,
                Stack.Horizontal(Space.Medium, Button.Icon(previous, "icon_back"), Stack.Overlay(pages), Button.Icon(next, "icon_next")),
                Stack.Horizontal(Space.Small, [.. pages.Select(_ => Panel.Pill("Dot", DotSize, DotSize, Theme.Raised))]).Named("Dots"))
            .Named(nameof(Pager)).With(new Pager(previous, next, pages));

    public void Show(int page)
    {
        current = (page + pages.Count) % pages.Count;
        foreach (var (index, dot) in Node.Find("Dots").Children.Index())
        {
            pages[index].Active = index == current;
            dot.Tinted(index == current ? Theme.Action : Theme.Raised);
        }
    }

    protected override void OnCreate()
    {
        Node.OnClick(previous, () => Turn(-1));
        Node.OnClick(next, () => Turn(1));
        Show(current);
    }

    private void Turn(int step)
    {
        SoundManager.Instance.SelectSFX();
        Show(current + step);
    }
}

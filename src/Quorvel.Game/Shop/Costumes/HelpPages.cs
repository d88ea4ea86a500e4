namespace Quorvel.Game.Shop.Costumes;

/// <summary>The shop's help. It opens on its first page, and the pages go round in both directions.</summary>
internal sealed class HelpPages(IReadOnlyList<Node> pages) : Component
{
    private int shown;

    protected override void OnCreate()
    {
        Node.OnClick("MCShopInfoExit", () => Node.Active = false);
        Node.OnClick("MCInfoPrevButton", () => Show(shown - 1));
        Node.OnClick("MCInfoNextButton", () => Show(shown + 1));
    }

    protected override void OnEnable() => Show(0);

    private void Show(int page)
    {
        shown = (page + pages.Count) % pages.Count;
        foreach (var (index, node) in pages.Index())
            node.Active = index == shown;

        Node.Find("PageNumber").Reading($"{shown + 1} / {pages.Count}");
    }
}

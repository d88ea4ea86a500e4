namespace Quorvel.Game.Kit;

/// <summary>Grids and scrolling lists. A screen fills one with copies of a <see cref="Node.Template"/> and it arranges itself.</summary>
public static class Cells
{
    private const int BarRoom = 20;

    /// <summary>A grid that stays centred on its position.</summary>
    public static Node Grid(string name, int cellWidth, int cellHeight, int columns = Engine.Ui.Grid.OneRow, params IEnumerable<Node> cells) =>
        new Node(name, cells).With(new Grid(cellWidth, cellHeight, columns));

    /// <summary>A list that scrolls up and down, as wide as its columns plus a bar.</summary>
    /// <param name="empty">The key of what it says while it has no cells.</param>
    public static Node Vertical(string name, string grid, int height, int cellWidth, int cellHeight, int columns = 1, string? empty = null) =>
        Scroller(name, columns * cellWidth + BarRoom, height, isHorizontal: false, Grid(grid, cellWidth, cellHeight, columns), empty);

    /// <summary>A strip that scrolls sideways, as high as its cells plus a bar.</summary>
    public static Node Horizontal(string name, string grid, int width, int cellWidth, int cellHeight, string? empty = null) =>
        Scroller(name, width, cellHeight + BarRoom, isHorizontal: true, Grid(grid, cellWidth, cellHeight), empty);

    /// <summary>Scrolls any node, which is hung by its top left corner.</summary>
    public static Node Scroller(string name, int width, int height, bool isHorizontal, Node content, string? empty = null)
    {
        var view = new ScrollView(isHorizontal);
        var scroller = new Node(name, new Node("ScrollContent", content.Pivoted(0, 1).At(0, 0))).Sized(width, height).Clipping().With(view);
        scroller.Holding(new Node("ScrollBar").Sized(width, height).With(new ScrollBar(view)));
        if (empty != null)
        {
            var notice = Label.Of(empty, width - 2 * Space.Margin, Math.Min(height, 160), color: Theme.QuietText).Named("EmptyLabel");
            scroller.Holding(notice).With(new EmptyNotice(content, notice));
        }

        return scroller;
    }

    private sealed class EmptyNotice(Node grid, Node notice) : Component
    {
        protected override void OnLateUpdate() => notice.Active = !grid.Children.Any(cell => cell.Active);
    }
}

using Quorvel.Engine.Text;

namespace Quorvel.Game.Frame.Web;

internal static class WebViewLayout
{
    private const int Width = 1400;
    private const int Height = 576;
    private const int DayHideHeight = 56;
    private const int TextWidth = Width - 3 * Space.Large;
    private const int Indent = 40;

    /// <param name="canHideForADay">Adds the choice to hide the page for a day, inside the frame and clear of the screen behind it.</param>
    public static Node Frame(bool canHideForADay)
    {
        int wellHeight = Height + Space.Large + (canHideForADay ? 0 : DayHideHeight + Space.Small);
        var well = Panel.Well("WebViewPopup", Width, wellHeight,
            Label.Of("System_Message228", 800, 64, color: Theme.QuietText).Named("LoadingText"),
            new Node("WebView"));
        var content = canHideForADay ? Stack.Vertical(Space.Small, align: 0, well, DayHide()) : well;
        return Popup.Frame(title: "", close: "ExitButton", content)
            .Named(nameof(WebViewRect)).AtDepth(Layer.WebPage).With(new WebViewRect());
    }

    /// <param name="wellHeight">The height of the frame's well, which the page fills.</param>
    public static Node Page(int wellHeight) =>
        Cells.Scroller("Page", Width - Space.Margin, wellHeight - Space.Large, isHorizontal: false, new Node("Blocks")).With(new WebView());

    public static void Fill(Node page, IEnumerable<PageBlock> blocks, Action<string> follow)
    {
        page.DestroyChildren();
        int height = Space.Tiny;
        foreach (var block in blocks)
        {
            var node = Build(block, follow).Under(page);
            height += block.Kind == PageBlock.Kinds.Heading && page.Children.Count > 1 ? Space.Small : 0;
            node.LeftAt(Space.Tiny + (block.Kind == PageBlock.Kinds.ListItem ? Indent : 0), node.DrawBox.Top - height);
            height += node.Height + Space.Medium;
        }

        page.Height = height;
    }

    private static Node Build(PageBlock block, Action<string> follow)
    {
        switch (block.Kind)
        {
            case PageBlock.Kinds.Heading:
                return Running(block.Text, TextWidth, TextSize.Large).Set<UILabel>(label => label.Color = Theme.Player);
            case PageBlock.Kinds.ListItem:
                return Running(block.Text, TextWidth - Indent, TextSize.Body).Holding(Panel.Patch("Bullet", 14, 14, Theme.Action, 7).At(-24, -17));
            case PageBlock.Kinds.Link:
                var button = Button.Secondary("Link", "", 800, 72, "icon_globe").Set<HitBox>(box => box.Clicked += () => follow(block.Address));
                button.Find("Label").Reading(block.Text);
                return button;
            default:
                return Running(block.Text, TextWidth, TextSize.Body);
        }
    }

    private static Node DayHide() => Button.Area("DayHideButton", 640, DayHideHeight, Stack.Horizontal(Space.Small,
        Picture.Icon("Checkbox", DayHideHeight),
        Label.Of("System_Message486", 568, 48, align: TextAlign.Left)));

    private static Node Running(string text, int width, int size) =>
        Label.Named("Text", width, size, size, TextAlign.TopLeft).Pivoted(0, 1).Reading(text).Set<UILabel>(label => label.FitHeight());
}

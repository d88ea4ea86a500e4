using Quorvel.Engine.Text;

namespace Quorvel.Game.Frame.Web;

internal static class WebViewLayout
{
    private const int Width = 1400;
    private const int Height = 576;
    private const int DayHideHeight = 56;
    private const int TextWidth = Width - 3 * Space.Large;
    private const int Indent = 40;

    // The hide-for-a-day choice stays inside the frame, clear of the screen behind it.
    public static Node Frame() =>
        Popup.Frame(title: "", close: "ExitButton", Stack.Vertical(Space.Small, align: 0,
                Panel.Well("WebViewPopup", Width, Height + Space.Large,
                    Label.Of("System_Message228", 800, 64, color: Theme.QuietText).Named("LoadingText"),
                    new Node("WebView")),
                Button.Area("DayHideButton", 640, DayHideHeight, Stack.Horizontal(Space.Small,
                    Picture.Icon("Checkbox", DayHideHeight),
                    Label.Of("System_Message486", 568, 48, align: TextAlign.Left)))))
            .Named(nameof(WebViewRect)).AtDepth(Layer.WebPage).With(new WebViewRect());

    public static Node Page() => Cells.Scroller("Page", Width - Space.Margin, Height, isHorizontal: false, new Node("Blocks")).With(new WebView());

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

    private static Node Running(string text, int width, int size) =>
        Label.Named("Text", width, size, size, TextAlign.TopLeft).Pivoted(0, 1).Reading(text).Set<UILabel>(label => label.FitHeight());
}

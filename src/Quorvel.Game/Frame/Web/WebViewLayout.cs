using Quorvel.Engine.Text;

namespace Quorvel.Game.Frame.Web;

internal static class WebViewLayout
{
    /// <summary>The frame leaves 100 of the screen free on every side, and the page within it 10 at the sides and 200 at top and bottom.</summary>
    private const int FrameWidth = Canvas.Width - 200, FrameHeight = Canvas.Height - 200;
    private const int ViewWidth = Canvas.Width - 220, ViewHeight = Canvas.Height - 400;
    private const int DayHideHeight = 56;
    private const int TextWidth = ViewWidth - 3 * Space.Large;
    private const int Indent = 40;

    /// <param name="canHideForADay">Shows the choice to hide the page for a day, in the frame below the page, from the start.</param>
    public static Node Frame(bool canHideForADay)
    {
        // The page is a little wider than the frame's margins allow, so it stands out over them.
        var content = new Node("Content", Panel.Well("WebView", ViewWidth, ViewHeight,
            Label.Of("System_Message228", 800, 64, color: Theme.QuietText).Named("LoadingText")))
            .Sized(FrameWidth - 2 * Space.Margin, FrameHeight - Popup.TitleHeight - Space.Large - Space.Margin);
        var frame = Popup.Frame(title: "", close: "ExitButton", content);
        var window = frame.Find("Window");
        window.Name = "WebViewPopup";

        // The page stands in the middle of the screen, which leaves the frame's title bar the room above it and the choice to hide
        // it for a day the room below, where it covers nothing of the screen behind.
        window.Find("Content").Y = 0;
        var dayHide = DayHide().LeftAt(Space.Large - ViewWidth / 2f, -(ViewHeight + FrameHeight) / 4f);
        window.Holding(canHideForADay ? dayHide : dayHide.Hidden());
        return frame.Named(nameof(WebViewRect)).AtDepth(Layer.WebPage).With(new WebViewRect());
    }

    public static Node Page() =>
        Cells.Scroller("Page", ViewWidth - Space.Margin, ViewHeight - Space.Large, isHorizontal: false, new Node("Blocks")).With(new WebView());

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

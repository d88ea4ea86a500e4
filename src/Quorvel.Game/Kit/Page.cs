using Quorvel.Engine.Text;

namespace Quorvel.Game.Kit;

/// <summary>The frame of a screen that fills the canvas: a backdrop, and a back button and title at the top left.</summary>
public static class Page
{
    /// <summary>Content stays below this line. The top right corner is left to the balances.</summary>
    public const int ContentTop = Space.Top - HeaderHeight - Space.Medium;

    /// <summary>The lobby's bar lies over whatever is below this line.</summary>
    public const int ContentBottom = BarHeight + Space.Small - Canvas.Height / 2;

    public const int ContentHeight = ContentTop - ContentBottom;
    public const int ContentY = (ContentTop + ContentBottom) / 2;
    public const int BarHeight = 120;

    /// <summary>The room for the content of a <see cref="Tabbed"/> page, which no bar lies over.</summary>
    public const int FullHeight = ContentTop - Space.Bottom;

    private const int HeaderHeight = 88;

    /// <param name="title">A key for the label "Title".</param>
    /// <param name="back">The name of the back button.</param>
    /// <param name="backdrop">Opaque and as large as the canvas.</param>
    public static Node Frame(string title, string back, Node backdrop, params IEnumerable<Node> content) =>
        new Node("Page", Panel.Shield(), backdrop).AtDepth(Layer.Page).Holding(content).Holding(Header(title, back));

    /// <summary>
    /// A page that covers the lobby's bar and balances, with tabs at the top right. Each sheet is <see cref="FullHeight"/> high.
    /// </summary>
    public static Node Tabbed(string title, string back, Node backdrop, Node tabs, params IEnumerable<Node> sheets) =>
        Frame(title, back, backdrop,
                new Node("Sheets", sheets).At(0, ContentTop - FullHeight / 2f),
                tabs.RightAt(Space.Right, Space.Top - HeaderHeight / 2f))
            .AtDepth(Layer.Popup);

    /// <summary>A window of a page, hidden at first, that lies over the lobby's bar too.</summary>
    public static Node Overlay(string name, Node popup) => popup.Named(name).AtDepth(Layer.Popup - Layer.Page).Hidden();

    public static Node Header(string title, string back) =>
        Stack.Horizontal(Space.Medium, Button.Back(back), Label.Of(title, 600, 72, TextSize.Title, TextAlign.Left).Named("Title"))
            .LeftAt(Space.Left, Space.Top - HeaderHeight / 2f);

    /// <summary>A plain night sky, for screens that show before the art has been downloaded.</summary>
    public static Node NightBackdrop(string name = "Backdrop") =>
        Panel.Shape(name, Canvas.Width, Canvas.Height, new ShapeView { Color = Theme.Night, BottomColor = Theme.Raised, IsOpaque = true });
}

/*
 * Builds the node trees of the rankings page and of its help popup; it only lays out and names
 * nodes, and the names are what other code must use to reach them. The two boards come from one
 * shared builder, which is given a title, colours, name prefixes and a function that makes a row.
 * That function is handed on as a template for the scrolling list, while the player's own line is
 * built once beneath it. Positions inside a row or pill are offsets from its centre, so edges are
 * worked out from half the width.
 */
using Quorvel.Engine.Text;
using Quorvel.Game.PlayerData.Items;

namespace Quorvel.Game.Lobby.Rankings;

internal static class RankingsLayout
{
    private const int DrazzWidth = 1016;
    /// <summary>
    /// Takes what the first board and one gap leave of the span from -Space.Right to Space.Right,
    /// so widening DrazzWidth narrows this board by as much.
    /// </summary>
    private const int LikeWidth = 2 * Space.Right - DrazzWidth - Space.Medium;
    private const int RowHeight = 96;
    private const int OwnHeight = 104;
    /// <summary>
    /// What the page's height leaves after the heading, the player's own line and three small gaps;
    /// a taller OwnHeight shortens the list and not the page.
    /// </summary>
    private const int ListHeight = Page.FullHeight - Panel.HeadingHeight - OwnHeight - 3 * Space.Small;
    private const int ScoreWidth = 256;

    /// <summary>
    /// Starts with the wait panel showing and PlayerRankUI hidden, so the boards appear only once
    /// something switches them. The spinner makes a full turn in 1.5 seconds, 360 / 240.
    /// </summary>
    public static Node Sheet() => new("Rankings",
        Panel.Plain("PlayerRankWaitLabel", 720, 320,
            Picture.Icon("loading_spinner", 144).With(new Spin(degreesPerSecond: -240)).At(0, 48),
            Label.Of("System_Message431", 656, 64, TextSize.Large).At(0, -88)),
        Stack.Horizontal(Space.Medium, DrazzBoard(), LikeBoard()).Named("PlayerRankUI").Hidden());

    public static Node Information() =>
        Popup.Frame("Rank_Title", "RankInfoExitButton", Pager.Of("RankInfoPrev", "RankInfoNext",
                HelpPage.Of("RankInfoPage0", "Rank_Help_Drazz",
                    Picture.Icon("Drazz_Pack_3", 208), HelpPage.Arrow(), Picture.Icon("icon_ranking", 192), HelpPage.Arrow(),
                    Picture.Icon("Box_Legend", 208)),
                HelpPage.Of("RankInfoPage1", "Rank_Help_Likes",
                    Picture.Icon("icon_mic", 192), HelpPage.Arrow(), Picture.Icon("icon_heart", 192), HelpPage.Arrow(),
                    Picture.Icon("icon_ranking", 192))))
            .Named("RankInfomationPage").AtDepth(1).Hidden();

    /// <summary>
    /// The prize strip is placed at the same right-hand point as the score in the row, because
    /// -left in Line equals width / 2. It begins hidden, and showing it without hiding RankScore
    /// would draw one over the other.
    /// </summary>
    private static Node DrazzBoard()
    {
        var board = Board("Rank_Drazz", "drazz_chip", Theme.Rare, DrazzWidth, "Prize", "MyRank",
            width => Line("RankBarItem", width, "drazz_chip").Holding(Prizes().RightAt(width / 2f - Space.Small, 3)));
        // These buttons join the finished heading, since the shared Board builder has no place for
        // controls that only one board carries.
        board.Find("Heading").Holding(Stack.Horizontal(Space.Small,
                Button.Coloured("RankRewardInfoButton", Theme.Raised, "Rank_Prizes", 248, 76, icon: "Crown"),
                Button.Icon("RankInfoButton", "icon_help", 76, Theme.Raised))
            .RightAt(DrazzWidth / 2f - Space.Medium, 2));
        return board;
    }

    private static Node LikeBoard() => Board("Rank_Likes", "icon_heart", Theme.Opponent, LikeWidth, "Popularity", "MyPopularityRank",
        width => Line("PopularityBarItem", width, "icon_heart"));

    /// <param name="list">What the names of the list's nodes begin with.</param>
    /// <param name="own">What those of the player's own line begin with.</param>
    private static Node Board(string title, string icon, SkiaSharp.SKColor color, int width, string list, string own, Func<int, Node> line)
    {
        // The row width is settled here and passed to the line function, so the template and the
        // cells of the list agree on it.
        int rowWidth = width - 2 * Space.Large;
        // A cell is 100 high, the row's 96 and 4 of space; the names come from the prefix, as in
        // PrizeScrollView and PrizeGrid.
        var lines = Cells.Vertical(
            list + "ScrollView", list + "Grid", ListHeight, rowWidth + Space.Tiny, RowHeight + 4, empty: "Rank_Empty");
        lines.Find("EmptyLabel").At(0, -200).Holding(
            Picture.Rays(440, color.WithAlpha(130)).At(0, 280),
            Picture.Icon("Medal_Silver", 144).Rotated(12).At(-168, 240),
            Picture.Icon("Medal_Bronze", 144).Rotated(-12).At(168, 240),
            Picture.Icon("Medal_Gold", 216).At(0, 280));
        return Panel.Titled(list + "Board", title, icon, color, width, Page.FullHeight,
            Stack.Vertical(Space.Small, lines, OwnLine(own, rowWidth + Space.Medium, icon)),
            Node.Template(() => line(rowWidth)));
    }

    /// <summary>
    /// Rows of both boards use the same node names, RankDrazz included, so one RankBarItem
    /// component can serve either list. The medal and the number share the place at left + 64, and
    /// the medal starts hidden so that they do not overlap.
    /// </summary>
    private static Node Line(string name, int width, string icon)
    {
        float left = -width / 2f;
        return Panel.Card(name, width, RowHeight,
                Picture.Named("RankMedal", "", 96, 96).At(left + 64, 2).Hidden(),
                Label.Named("RankNumberLabel", 80, 52, TextSize.Large).At(left + 64, 3),
                Label.PlayerText("RankPlayerName", 312, 56, TextSize.Body + 4, TextAlign.Left).LeftAt(left + 128, 3),
                Score("RankDrazz", icon).Named("RankScore").RightAt(-left - Space.Small, 3))
            .With(new RankBarItem());
    }

    /// <summary>
    /// The nickname takes the width less 512: 256 for the score and 256 for the rest. It starts 228
    /// from the left edge and so ends 284 from the right one, just short of the score. Changing the
    /// emblem's place or ScoreWidth means checking this sum again.
    /// </summary>
    private static Node OwnLine(string name, int width, string icon)
    {
        float left = -width / 2f;
        var color = Theme.Mix(Theme.Player, Theme.Secondary, 0.35f);
        var plate = new ShapeView { Color = color, Radius = 24, Outline = 5, Lip = 6, HasShine = true };
        return Panel.Shape(name, width, OwnHeight, plate).Holding(
            Label.Named(name + "Label", 112, 56, TextSize.Large).Reading("-").At(left + 68, 3),
            Emblem.Framed(name + "Icon", 84).At(left + 172, 3),
            Label.PlayerText(name + "Nickname", width - ScoreWidth - 256, 56, TextSize.Body + 4, TextAlign.Left).LeftAt(left + 228, 3),
            Score(name + "ScoreLabel", icon).RightAt(-left - Space.Small, 3));
    }

    /// <summary>
    /// The label is 256 - 92 = 164 wide and centred at 24, so it runs from -58 to 106 and stops 22
    /// short of the pill's right end at 128. It reads "-" until a value is set.
    /// </summary>
    private static Node Score(string label, string icon) => Panel.Pill("Score", ScoreWidth, 60, Theme.Night,
        Picture.Icon(icon, 60).At(Space.Large - ScoreWidth / 2f, 0),
        Label.Named(label, ScoreWidth - 92, 48, TextSize.Body, TextAlign.Right, Theme.Action).Reading("-").At(24, 0));

    /// <summary>
    /// Slots are named from RankReward0 up to one less than ItemsPerTier. The strip and each slot
    /// are hidden separately, so a prize shows only when both are switched on.
    /// </summary>
    private static Node Prizes() => Stack.Horizontal(Space.Tiny, [.. Enumerable.Range(0, RankTiers.ItemsPerTier).Select(slot =>
            Panel.Well($"RankReward{slot}", 112, 76,
                    Picture.Named("ItemIcon", "", 64, 64).At(-14, 5),
                    Label.Named("ItemCount", 104, 36, TextSize.Small, TextAlign.Right).At(-2, -21))
                .With(new ItemSlot()).Hidden())])
        .Named("RankRewardInformation").Hidden();
}

/*
 * Builds the node trees of the mission page: Build makes the frame, the tab row and four scroll
 * lists, and Row makes one mission line. The two sides meet through node names, since
 * UIMissionPopup looks up the buttons and grids by the prefix that NameOf gives, so a name changed
 * here must change there too. The lists start empty, and UIMissionPopup.Fill calls Row once for
 * each mission record and places the result under the matching grid.
 */
using Quorvel.Engine.Text;
using SkiaSharp;

namespace Quorvel.Game.Lobby.Missions;

internal static class MissionLayout
{
    private const int RowWidth = 864;
    private const int RowHeight = 152;
    /// <summary>
    /// Four cells of the pitch that List uses, so with two columns eight missions fit before the
    /// list has to scroll.
    /// </summary>
    private const int ListHeight = 4 * (RowHeight + Space.Tiny);
    private const int BoardHeight = ListHeight + Space.Margin;

    /// <summary>Turns the grey of a row that has nothing to claim into the page's violet.</summary>
    public static readonly SKColor OpenRowTint = new(0xFFC8A0FF);

    /// <summary>What the widgets of a list begin with.</summary>
    public static string NameOf(MissionType type) => type == MissionType.Guild ? "Crew" : type.ToString();

    public static Node Build()
    {
        var tabs = Tabs.Row(
            Tab(MissionType.Daily, "System_Message6", "icon_clock"),
            Tab(MissionType.Weekly, "System_Message5", "icon_calendar"),
            Tab(MissionType.Event, "Mission66", "icon_star"),
            Tab(MissionType.Guild, "BTN_Lobby_Crew", "icon_headphones"));
        var board = Panel.Plain("Board", 2 * Space.Right, BoardHeight,
            List(MissionType.Daily), List(MissionType.Weekly), List(MissionType.Event), List(MissionType.Guild));

        // The board is placed by its centre, so half its height is added to rest its lower edge on
        // the content's bottom.
        var page = Page.Frame("BTN_Lobby_Mission", back: "MissionExit", Backdrop.Rooftop("MissionBG_Ani"),
            tabs.Named("ButtonGrid").Pivoted(0, 1).At(Space.Left, Page.ContentTop + 4),
            board.At(0, Page.ContentBottom + BoardHeight / 2));
        page.Find("Title").Name = "MissionTitlelabel";
        return page.With(new UIMissionPopup());
    }

    public static Node Row()
    {
        // Measured from the row's centre: the text runs from 176 - 432 = -256 to 240, and the
        // mark, 104 wide around 336, starts at 284, clear of it.
        const int left = 176 - RowWidth / 2, textWidth = 496, markX = RowWidth / 2 - 96;
        // Gauge, gap and count together fill exactly the title's width, so both lines of text end
        // at the same x.
        const int countWidth = 176, gaugeWidth = textWidth - countWidth - Space.Tiny;
        return new Node("MissionItem",
                Button.Area("MissionButton", RowWidth, RowHeight,
                    Picture.Named("Bar", "Ranking_bar_off", RowWidth, RowHeight, SpriteFit.Sliced),
                    Panel.Well("Reward", 136, 120,
                        Picture.Named("MissionRewardImage", "", 92, 92).At(0, 12),
                        Label.Named("MissionRewardValueLabel", 128, 36).At(0, -40)).At(86 - RowWidth / 2, 3),
                    Label.Named("MissionTitleLabel", textWidth, 72, align: TextAlign.Left).LeftAt(left, 30),
                    Gauge.Bar("MissionGauge", gaugeWidth, 44, Theme.Gain).LeftAt(left, -32),
                    Panel.Pill("MissionCount", countWidth, 44, Theme.Night,
                        Label.Named("MissionCountLabel", countWidth - Space.Medium, 36, TextSize.Small + 2)).LeftAt(left + gaugeWidth + Space.Tiny, -32),
                    Picture.Named("MissionGoal", "icon_gift", 104, 104).Faded(0.35f).At(markX, 3),
                    new Node("MissionClaim",
                        Picture.Icon("icon_gift", 104).At(0, 18),
                        Label.Of("BTN_Setting_Mailbox5", 160, 40).At(0, -42)).At(markX, 3).Hidden()),
                Panel.Patch("MissionBlack", RowWidth, RowHeight, Theme.Dimmer.WithAlpha(150), radius: 26)
                    .Holding(Picture.Icon("Stamp_done", 128).At(markX, 0)).Hidden())
            .Sized(RowWidth, RowHeight)
            .With(new MissionItem());
    }

    /// <summary>
    /// Guild gives CrewMissionButton and CrewScrollView; the second must equal the name that List
    /// gives its scroll view.
    /// </summary>
    private static Node Tab(MissionType type, string label, string icon) =>
        Tabs.Custom(NameOf(type) + "MissionButton", NameOf(type) + "ScrollView", 320, 80,
            Stack.Horizontal(Space.Tiny, Picture.Icon(icon, 64), Label.Of(label, 200, 56, TextSize.Body + 4)));

    private static Node List(MissionType type) =>
        Cells.Vertical(NameOf(type) + "ScrollView", NameOf(type) + "Grid", ListHeight, RowWidth + Space.Small, RowHeight + Space.Tiny,
            columns: 2, empty: "Mission_None").At(Space.Tiny, 0).Hidden();
}

/*
 * Builds the friends page as a tree of nodes: tabbed lists on the left, the nickname search on the
 * right, and a UIFriendPopup on the frame to drive them. UIFriendPopup and UIFriendItem look nodes
 * up by name, so a name changed here must change there too. The row is a template that FriendList
 * copies for each player, while the search card exists once and is refilled by each successful
 * search.
 */
using Quorvel.Engine.Text;

namespace Quorvel.Game.Lobby.Friends;

internal static class FriendsLayout
{
    private const int ListWidth = 1256;
    /// <summary>
    /// Takes what the lists and the gap leave, so that lists, gap and search together span exactly
    /// 2 * Space.Right.
    /// </summary>
    private const int SearchWidth = 2 * Space.Right - ListWidth - Space.Medium;
    private const int RowWidth = ListWidth - 2 * Space.Large - Space.Tiny;
    private const int RowHeight = 136;
    private const int ListHeight = Page.ContentHeight - 136;
    private const int TabsY = Page.ContentHeight / 2 - 64;
    /// <summary>
    /// ListHeight is 136 short of the content, so a centre at -52 leaves 68 + 52 = 120 above the
    /// list for the tabs and 68 - 52 = 16 below it.
    /// </summary>
    private const int ListY = -52;
    private const int CardWidth = SearchWidth - 2 * Space.Medium;
    private const int CardHeight = 448;
    private const int ButtonSize = 88;

    public static Node Build() =>
        Page.Frame("BTN_LobbyFriends", "FriendExit", Backdrop.Rooftop("FriendBg_Ani"),
                Stack.Horizontal(Space.Medium, Lists(), Search()).At(0, Page.ContentY))
            .With(new UIFriendPopup());

    /// <summary>
    /// Both rows of tabs share TabsY: the outer one is placed from the left, the inner one from the
    /// right as part of FriendRequestPage. The empty notice starts without a text key because
    /// UIFriendPopup.Show sets the one for the list on view.
    /// </summary>
    private static Node Lists() => Panel.Plain("Lists", ListWidth, Page.ContentHeight,
        Tabs.Row(
                Tabs.Tab("FriendListTab", "Friend_List", "FriendListScrollView", width: 288),
                Tabs.Tab("FriendRequestTab", "Friend_Requests", "FriendRequestPage", width: 288))
            .LeftAt(Space.Medium - ListWidth / 2, TabsY),
        Panel.Well("Ground", ListWidth - Space.Large, ListHeight + Space.Tiny).At(0, ListY),
        List("FriendList"),
        new Node("FriendRequestPage",
            Tabs.Row(
                    Tabs.Tab("RecievedButton", "From_Friend", "FriendReceivedScrollView", width: 232, height: 68),
                    Tabs.Tab("SentButton", "To_Friend", "FriendSentScrollView", width: 232, height: 68))
                .RightAt(ListWidth / 2 - Space.Medium, TabsY),
            List("FriendReceived"),
            List("FriendSent")),
        new Node("EmptyFriendsLabel",
            Picture.Rays(480, Theme.Rare.WithAlpha(110)).At(0, 32),
            Picture.Icon("icon_friends", 256).At(0, 32),
            Label.Of(key: "", 960, 112, TextSize.Body + 4).At(0, -232)).Hidden(),
        Node.Template(Row));

    /// <summary>
    /// The name yields two node names: "FriendSent" gives FriendSentScrollView, which the tab
    /// refers to, and FriendSentGrid, which UIFriendPopup hands to its FriendList.
    /// </summary>
    private static Node List(string name) =>
        Cells.Vertical(name + "ScrollView", name + "Grid", ListHeight - Space.Tiny, RowWidth + Space.Tiny, RowHeight + Space.Tiny)
            .At(0, ListY);

    private static Node Row()
    {
        // Offsets count from the card's centre, so this is its left edge: the 116-wide emblem
        // centred 72 in covers 14 to 130, and the texts start at 152.
        const int left = -RowWidth / 2;
        return Panel.Card("UIFriendItem", RowWidth, RowHeight,
                Emblem.Framed("FriendIcon", 116).At(left + 72, 3),
                Label.PlayerText("FriendNicknameLabel", 520, 56, TextSize.Large, TextAlign.Left).LeftAt(left + 152, 28),
                Label.PlayerText("FriendCommentLabel", 560, 44, TextSize.Small + 2, TextAlign.Left, Theme.QuietText)
                    .LeftAt(left + 152, -22),
                Trophies().At(248, 3),
                Buttons().At(-left - 116, 3))
            .With(new UIFriendItem());
    }

    private static Node Search() => Panel.Titled(
        "Search", "Friend_Find", "icon_add_friend", Theme.Opponent, SearchWidth, Page.ContentHeight,
        Stack.Vertical(Space.Small,
            Field.Text("Input", "System_Message189", CardWidth, 80, maxLength: 32),
            Button.Primary("FriendSearchButton", "Friend_Search", CardWidth, 80, icon: "icon_search"),
            Panel.Well("SearchFriendParent", CardWidth, CardHeight,
                new Node("SearchHint",
                    Picture.Icon("Friend_gift", 192).At(0, 96),
                    Label.Of("Friend_Advice", CardWidth - 2 * Space.Medium, 192, TextSize.Body - 2, color: Theme.QuietText).At(0, -112)),
                SearchCard().Hidden())));

    /// <summary>
    /// Carries the same child names as Row, since UIFriendItem fills both. It stays hidden until
    /// InitUserData makes it active.
    /// </summary>
    private static Node SearchCard() =>
        Panel.Card("SearchFriend", CardWidth, CardHeight,
                Emblem.Framed("FriendIcon", 176).At(0, 116),
                Label.PlayerText("FriendNicknameLabel", CardWidth - Space.Large, 60, TextSize.Large + 4).At(0, -8),
                Label.PlayerText("FriendCommentLabel", CardWidth - Space.Large, 72, TextSize.Small + 2, color: Theme.QuietText).At(0, -72),
                Trophies().At(-96, -156),
                Buttons().At(128, -156))
            .With(new UIFriendItem());

    private static Node Trophies() => Panel.Pill("Trophies", 208, 60, Theme.Night,
        Picture.Icon("trophy_", 72).At(-76, 2),
        Label.Named("FriendTrophyLabel", 128, 44, color: Theme.Action).At(24, 0));

    /// <summary>
    /// UIFriendItem.ActiveButton leaves at most two of these on: add for a search result, allow and
    /// deny for a received request, deny alone for a sent one, mail and trash for a friend.
    /// </summary>
    private static Node Buttons() => Cells.Grid("FriendButtons", ButtonSize + Space.Small, ButtonSize, Grid.OneRow,
        Button.Plate("FriendAddButton", Theme.Gain, 160, ButtonSize, Picture.Icon("icon_add_friend", 72)),
        Button.Icon("FriendAllowButton", "icon_check", ButtonSize, Theme.Gain),
        Button.Icon("FriendDenyButton", "icon_close", ButtonSize, Theme.Loss),
        Button.Plate("FriendMailButton", Theme.Gain, ButtonSize, ButtonSize, Picture.Icon("Friend_gift", 68)),
        Button.Icon("FriendTrashButton", "icon_trash", ButtonSize));
}

/*
 * Builds the lobby walkthrough: a shield that holds one node per page and the buttons that turn
 * them. Stops lists the pages in order, Stop turns an entry into a spotlight and a card, and Build
 * adds what only certain pages have. UILobbyTutorial then shows one page at a time, finding pages
 * and buttons by their names.
 */
using Quorvel.Engine.Text;
using Quorvel.Game.Match.Invitations;

namespace Quorvel.Game.SinglePlayer.Walkthrough;

internal static class WalkthroughLayout
{
    private const int CardWidth = 912;
    private const int CardHeight = 408;
    private const int CardY = 144;
    /// <summary>
    /// This comes to 4. The card's lower edge is at 144 - 204 = -60, so an 80 high button centred
    /// here ends 24 above it.
    /// </summary>
    private const int ButtonY = CardY - 140;
    /// <summary>
    /// The index of "Chat" in Stops, counted from 0; it has to follow when entries are moved.
    /// </summary>
    private const int ChatPage = 10;

    /// <summary>What each page is about, its icon, and the lobby's widgets that it lights up.</summary>
    private static readonly (string Topic, string Icon, string[] Targets)[] Stops =
    [
        ("Profile", "icon_star", ["PlayerInfo"]),
        ("Balances", "drazz_chip", ["Balances"]),
        ("Play", "icon_mic", ["GameStartButton"]),
        ("Boxes", "Box_C", ["LobbyBox0", "LobbyBox3"]),
        ("PlayBox", "LobbyBox_Full", ["PlayBoxButton"]),
        ("Costumes", "icon_costume", ["MCButton"]),
        ("Shop", "icon_shop", ["ShopButton"]),
        ("Skills", "icon_skill", ["SkillButton"]),
        ("Missions", "icon_mission", ["MissionButton"]),
        ("Friends", "icon_friends", ["FriendsButton", "MailButton"]),
        ("Chat", "icon_chat", ["SampleInvitation"]),
        ("Settings", "icon_headphones", ["SettingButton"]),
    ];

    public static Node Build()
    {
        // Stops needs at least MAX_PAGE entries, or Stop fails on its index; entries beyond that
        // would get no page.
        var pages = Enumerable.Range(0, UILobbyTutorial.MAX_PAGE).Select(Stop).ToArray();
        // The chat page's spotlight targets this sample by name, and as the page's child it comes
        // and goes with it.
        pages[ChatPage].Holding(SampleInvitation());
        // It has the place and the key of LobbyTutoRight, which LobbyTutoPage hides on the last
        // page, so Enter goes on until there and then finishes.
        pages[^1].Holding(
            Button.Primary("TutoFinish", "Walkthrough_Finish", 272, 80).OnKey(Key.Enter).RightAt((CardWidth / 2) - 40, ButtonY));
        // These buttons belong to the shield and not to a page, so they outlast each turn.
        return Panel.Shield("Walkthrough").AtDepth(Layer.Walkthrough).With(new UILobbyTutorial()).Holding(pages).Holding(
            Button.Secondary("LobbyTutoLeft", "Guide_Previous", 272, 80).LeftAt(40 - (CardWidth / 2), ButtonY),
            Button.Primary("LobbyTutoRight", "Guide_Next", 272, 80).OnKey(Key.Enter).RightAt((CardWidth / 2) - 40, ButtonY),
            Button.Close("LobbyTutoExit").At((CardWidth / 2) - Space.Small, CardY + (CardHeight / 2) - Space.Small));
    }

    private static Node Stop(int page)
    {
        var (topic, icon, targets) = Stops[page];
        var plate = new ShapeView { Color = Theme.Raised, BottomColor = Theme.Panel, Radius = 40, Outline = 7 };
        // The spotlight's line starts at the card's centre, so the card comes after it and covers
        // that end. The page number is a child of the card, so CardY is taken off to bring it
        // level with the buttons.
        return new Node($"Page{page}",
            new Node("Spotlight").Sized(Canvas.Width, Canvas.Height).With(new Spotlight(targets, new Vector2(0, CardY))),
            Panel.Shape("Card", CardWidth, CardHeight, plate).At(0, CardY).Holding(
                Panel.Ring("Rim", CardWidth + 10, CardHeight + 10, Theme.Action, radius: 45),
                Picture.Icon(icon, 176).At(-336, 56),
                Label.Of($"Walkthrough_{topic}", 600, 64, TextSize.Title, TextAlign.Left, Theme.Action).LeftAt(-224, 140),
                Label.Of($"Walkthrough_{topic}_Text", 648, 184, TextSize.Body + 2, TextAlign.Left).LeftAt(-224, 8),
                Label.Named("PageNumber", 200, 48, color: Theme.QuietText).Reading($"{page + 1} / {Stops.Length}").At(0, ButtonY - CardY)));
    }

    /// <summary>The real board is invisible until somebody invites, so a picture of it stands in its place.</summary>
    private static Node SampleInvitation() =>
        Panel.Plain("SampleInvitation", InvitationBoardLayout.Width, InvitationBoardLayout.Height, Stack.Horizontal(Space.Small,
            Picture.Icon("icon_chat", 80),
            Label.Named("ChatBoxItemLabel", InvitationBoardLayout.Width - 304, 76, TextSize.Small + 2, TextAlign.Left),
            Panel.Pill("Enter", 152, 68, Theme.Opponent, Label.Of("Game_BattleMap_Enter", 128, 48)))).RightAt(Space.Right, -148);
}

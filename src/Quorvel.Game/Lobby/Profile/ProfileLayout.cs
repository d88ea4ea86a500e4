/*
 * Builds the profile page: one tab holds the player's card beside the icon collection, the other
 * the ranking sheet. Most labels are built blank or with placeholders, and UIPlayerInfoPopup and
 * RankingBoards fill them by node name. The icon tile is built once as a template, which
 * UIPlayerInfoPopup copies for each icon on offer. Widths are derived from the card's inner width,
 * so changing CardWidth or a gap moves the columns along with it.
 */
using Quorvel.Engine.Text;
using Quorvel.Game.Lobby.Rankings;
using SkiaSharp;

namespace Quorvel.Game.Lobby.Profile;

internal static class ProfileLayout
{
    private const int CardWidth = 784;
    private const int Inner = CardWidth - 2 * Space.Medium;
    /// <summary>
    /// Tiles are 212 wide, which leaves 24 between neighbours.
    /// </summary>
    private const int TilePitch = 236;
    private const int ConfirmWidth = 216;
    private const int FieldHeight = 80;

    /// <summary>
    /// Both components belong on the page's root, because each finds the other there with
    /// Node.Require.
    /// </summary>
    public static Node Build() =>
        Page.Tabbed("Profile_Title", "PlayerInfoExit", Backdrop.Rooftop("PlayerInfoBG_Ani"),
                Tabs.Row(
                    Tabs.Tab("ProfileTab", "Profile_Title", "ProfilePage", width: 320),
                    Tabs.Tab("RankingTab", "Rank_Title", "RankingPage", width: 320)),
                Stack.Horizontal(Space.Medium, Card(), Icons()).Named("ProfilePage"),
                RankingsLayout.Sheet().Named("RankingPage"))
            .Holding(RankingsLayout.Information())
            .With(new RankingBoards())
            .With(new UIPlayerInfoPopup());

    /// <summary>
    /// Field, gap and confirm button add up to Inner in both entries. The nickname notice is twice
    /// as high as the other because UIPlayerInfoPopup writes two lines into it.
    /// </summary>
    private static Node Card() => Panel.Plain("PlayerCard", CardWidth, Page.FullHeight, Stack.Vertical(12,
        Banner(),
        Stack.Horizontal(Space.Small,
            Record("PlayerBattleLabel", "icon_mic", "Profile_Battles"),
            Record("PlayerRecordLabel", "icon_ranking", "Profile_WinRate"),
            Record("PlayerPopularityLabel", "icon_heart", "Profile_Likes")),
        Entry("Nickname1", Field.Text("NicknameInput", "Nickname1", Inner - ConfirmWidth - Space.Small, FieldHeight, maxLength: 32),
            NicknameButton(), "NicknameNotice", noticeHeight: 72),
        Entry("Profile_Intro",
            Field.Text("SelfIntroInput", "Profile_Intro_Hint", Inner - ConfirmWidth - Space.Small, FieldHeight, maxLength: 48),
            Button.Secondary("SelfIntroConfirmButton", "Profile_Save", ConfirmWidth, FieldHeight), "SelfIntroNotice", noticeHeight: 36)));

    private static Node Banner()
    {
        // Offsets count from the banner's left edge: the emblem, 184 wide around 128, ends at 220,
        // and the text starts at 248. The rays are larger than the banner, so a clipping node
        // keeps them inside its outline.
        const int height = 216, textLeft = 248 - Inner / 2;
        var plate = new ShapeView { Color = Theme.Opponent, BottomColor = Theme.Secondary, Radius = 28, Outline = 5, Lip = 7 };
        var emblemX = 128 - Inner / 2;
        return Panel.Shape("Banner", Inner, height, plate).Holding(
            new Node("Light", Picture.Rays(520, SKColors.White.WithAlpha(110)).At(emblemX, 0)).Sized(Inner - 24, height - 20).Clipping(),
            Emblem.Framed("PlayerIcon", 184).At(emblemX, 2),
            Label.PlayerText("PlayerNameLabel", 464, 80, 60, TextAlign.Left).LeftAt(textLeft, 52),
            Stack.Horizontal(Space.Small, Amount("PlayerTrophyLabel", "trophy_", 200), Amount("PlayerDrazzLabel", "drazz_chip", 248))
                .LeftAt(textLeft, -40));
    }

    /// <summary>
    /// The icon's right edge lies 64 from the pill's left edge and the label begins at 66, whatever
    /// the width, so the two never overlap. The icon is taller than the pill and sticks out a
    /// little on purpose of its size, 72 against 64.
    /// </summary>
    private static Node Amount(string name, string icon, int width) => Panel.Pill("Amount", width, 64, Theme.Night,
        Picture.Icon(icon, 72).At(28 - width / 2, 2),
        Label.Named(name, width - 80, 48).At(26, 0));

    private static Node Record(string name, string icon, string caption)
    {
        // Three cards and the two gaps between them fill Inner; the integer division may leave a
        // pixel or two over.
        const int width = (Inner - 2 * Space.Small) / 3;
        return Panel.Card("Record", width, 176,
            Picture.Icon(icon, 80).At(0, 42),
            Label.Named(name, width - Space.Large, 48, TextSize.Large, color: Theme.Action).Reading("0").At(0, -18),
            Label.Of(caption, width - Space.Medium, 36, TextSize.Small, color: Theme.QuietText).At(0, -56));
    }

    private static Node Entry(string caption, Node field, Node button, string notice, int noticeHeight) => Stack.Vertical(Space.Tiny / 2,
        Label.Of(caption, Inner, 44, TextSize.Body, TextAlign.Left, Theme.Player),
        Stack.Horizontal(Space.Small, field, button),
        Label.Named(notice, Inner, noticeHeight + Space.Tiny, TextSize.Small, TextAlign.Left, Theme.QuietText));

    /// <summary>
    /// Carries two faces, both hidden at first: ShowNickname in UIPlayerInfoPopup shows the free
    /// caption or the price. The diamond is a child of the price label, so it appears and
    /// disappears with it.
    /// </summary>
    private static Node NicknameButton() => Button.Plate("NicknameConfirmButton", Theme.Secondary, ConfirmWidth, FieldHeight,
        Label.Of("Profile_Rename_Free", ConfirmWidth - Space.Large, 56).Named("NicknameConfirmLabel").Hidden(),
        Label.Named("NicknamePaidLabel", 104, 56, TextSize.Large).At(Space.Large, 0).Hidden()
            .Holding(Picture.Icon("diamond_", 56).At(-76, 0)));

    /// <summary>
    /// Takes the width that the card and the gap leave of the page's 2 * Space.Right.
    /// </summary>
    private static Node Icons() =>
        Panel.Titled("Icons", "Profile_Icons", "icon_star", Theme.Rare, 2 * Space.Right - CardWidth - Space.Medium, Page.FullHeight,
                Cells.Vertical("AchieveScrollView", "AchieveGrid",
                    Page.FullHeight - Panel.HeadingHeight - Space.Large, TilePitch, TilePitch, 4),
                Node.Template(Tile))
            .Holding(Panel.Pill("Collected", 176, 56, Theme.Night, Label.Named("AchieveCountLabel", 144, 44)).At(392, 388));

    /// <summary>
    /// The lock and the tick share the lower right corner. They don't collide, because AchieveItem
    /// shows the lock only on icons the player lacks and the ring with its tick only on an owned
    /// one.
    /// </summary>
    private static Node Tile()
    {
        const int size = 212;
        return Button.Area("AchieveItem", size, size,
                Picture.Named("AchieveItemSprite", "", size, size),
                Picture.Named("AchieveSprite", "", 184, 184),
                Picture.Named("AchieveLocked", "icon_lock", 64, 64).At(76, -72),
                Panel.Ring("AchieveApplied", size + Space.Tiny, size + Space.Tiny, Theme.Gain, radius: 48).Hidden()
                    .Holding(Panel.Pill("Tick", 64, 64, Theme.Gain, Picture.Icon("icon_check", 48)).At(80, -76)))
            .With(new AchieveItem());
    }
}

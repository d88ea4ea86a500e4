/*
 * Builds the node tree of the settings page: three tabs over a game, an account and an odds page,
 * with UISettingPopup and AccountActions attached to the root. UISettingPopup looks its nodes up
 * by the names given here, so a name changed on one side must change on the other. The rows and
 * language buttons of the game page are generated from Option.All and LanguageChoice.All, so a new
 * entry there appears without a change here.
 */
using Quorvel.Engine.Text;
using Quorvel.Game.Frame.Texts;
using SkiaSharp;

namespace Quorvel.Game.Lobby.Settings;

internal static class SettingsLayout
{
    /// <summary>
    /// Two columns and the Medium gap between them add up to 2 * Space.Right.
    /// </summary>
    private const int Half = Space.Right - Space.Medium / 2;
    private const int Inner = Half - 2 * Space.Large;
    private const int RowHeight = 128;
    /// <summary>
    /// Two of these with a Small gap between them fill Inner.
    /// </summary>
    private const int HalfInner = (Inner - Space.Small) / 2;

    public static Node Build() =>
        Page.Tabbed("Settings_Title", "SettingExit", Backdrop.Rooftop("SettingBG_Ani"),
                Tabs.Row(
                    Tabs.Tab("GameTab", "Settings_Game", "GamePage", width: 320),
                    Tabs.Tab("AccountTab", "Settings_Account", "AccountPage", width: 320),
                    Tabs.Tab("OddsTab", "Settings_Odds", "OddsPage", width: 320)),
                Stack.Horizontal(Space.Medium, Options(), Languages()).Named("GamePage"),
                Stack.Horizontal(Space.Medium, Account(), Links()).Named("AccountPage"),
                OddsLayout.Sheet().Named("OddsPage"))
            .With(new UISettingPopup())
            .With(new AccountActions());

    private static Node Options() => Column("Settings_Options", "icon_headphones", Theme.Rare,
        Stack.Vertical(Space.Small, [.. Option.All.Select(option =>
            Row(option.Key, option.Icon, "Settings_" + option.Key, Field.Switch(option.Button)))]));

    /// <summary>
    /// The cell size includes the gap, so each cell is Space.Small larger than the button in it,
    /// both ways.
    /// </summary>
    private static Node Languages() => Column("Settings_Language", "icon_chat", Theme.Opponent,
        Cells.Grid("Languages", HalfInner + Space.Small, RowHeight + Space.Small, columns: 2, LanguageChoice.All.Select(LanguageButton)));

    private static Node LanguageButton(LanguageChoice choice)
    {
        // Each name is set in the font of its own language, not in that of the language now in
        // use, which may lack the letters.
        var name = Label.Named("Label", HalfInner - 144, 72, TextSize.Large, TextAlign.Left).Reading(choice.OwnName)
            .Set<UILabel>(label => label.Font = Localization.GetLanguageFont(choice.Language));
        var face = Stack.Horizontal(Space.Small, Picture.Named("Flag", choice.Flag, 88, 66), name);
        // The language's enum name becomes the node name, by which UISettingPopup finds the
        // toggle. There is no page to open, so page is null.
        return Tabs.Custom(choice.Language.ToString(), page: null, HalfInner, RowHeight, face);
    }

    private static Node Account() => Column("Settings_Account", "Login_account", Theme.Rare, Stack.Vertical(Space.Medium,
        Panel.Card("Identity", Inner, 248, Stack.Horizontal(Space.Large,
            Emblem.Framed("AccountIcon", 192),
            Stack.Vertical(Space.Tiny,
                Label.PlayerText("AccountNickname", 544, 80, 60, TextAlign.Left),
                Label.Named("AccountKind", 544, 56, TextSize.Body + 4, TextAlign.Left, Theme.Player)))),
        Panel.Well("Linking", Inner, 304, Cells.Grid("LinkingRows", Inner, 128, columns: 1,
            Picture.Named("AccountSafe", "Login_account", 144, 144),
            Label.Named("AccountAdvice", Inner - 2 * Space.Large, 128, TextSize.Body),
            Cells.Grid("AccountGrid", HalfInner - Space.Tiny, Button.Height, Grid.OneRow,
                LinkButton("Google"), LinkButton("Apple").Hidden(), LinkButton("Facebook")))),
        Stack.Horizontal(Space.Small,
            Button.Secondary("LogoutButton", "BTN_Setting_Logout", HalfInner, 104, icon: "icon_exit"),
            Button.Danger("SignoutButton", "BTN_Setting_Secession", HalfInner, 104, icon: "icon_trash"))));

    /// <summary>
    /// The provider makes both the node name and the text key: "Google" gives GoogleButton and
    /// BTN_Setting_Google.
    /// </summary>
    private static Node LinkButton(string provider) =>
        Button.Coloured(provider + "Button", Theme.Gain, "BTN_Setting_" + provider, HalfInner - Space.Large);

    private static Node Links()
    {
        var column = Column("Settings_Help", "icon_mission", Theme.Opponent, Stack.Vertical(Space.Small,
            Link("GuideButton", "icon_mic", "Settings_Guide"),
            Link("NoticeButton", "icon_calendar", "Settings_Notice"),
            Link("SupportButton", "icon_mail", "Settings_Support"),
            Link("TOSButton", "icon_mission", "BTN_Setting_ToS"),
            Link("PrivacyButton", "icon_lock", "BTN_Setting_Privacy")));
        // Column takes no extra heading content, so the version pill is hung on the finished
        // heading. This relies on the titled panel naming that node "Heading".
        column.Find("Heading").Holding(
            Panel.Pill("Version", 176, 52, Theme.Night, Label.Named("GameVersion", 152, 40, TextSize.Small)).RightAt(Inner / 2f, 3));
        return column;
    }

    private static Node Link(string name, string icon, string key) =>
        Button.Area(name, Inner, RowHeight, Row("Plate", icon, key, Picture.Icon("icon_next", 56)));

    /// <summary>
    /// Offsets count from the card's centre, so -Inner / 2 is its left edge: the badge starts
    /// Space.Medium in from there, the label 144 in, and the control ends Space.Large before the
    /// right edge.
    /// </summary>
    private static Node Row(string name, string icon, string key, Node control) => Panel.Card(name, Inner, RowHeight,
        Panel.Shape("Badge", 96, 96, new ShapeView { Color = Theme.Secondary, Radius = 48, Outline = 4 })
            .Holding(Picture.Icon(icon, 72)).LeftAt(Space.Medium - Inner / 2f, 3),
        Label.Of(key, 500, 64, TextSize.Large, TextAlign.Left).LeftAt(144 - Inner / 2f, 3),
        control.RightAt(Inner / 2f - Space.Large, 3));

    private static Node Column(string title, string icon, SKColor color, Node content) =>
        Panel.Titled("Column", title, icon, color, Half, Page.FullHeight, content);
}

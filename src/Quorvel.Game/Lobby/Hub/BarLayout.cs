/*
 * Builds the bar along the bottom of the lobby, with six buttons and two hidden alarm marks that
 * LobbyBar finds by node name.
 */
namespace Quorvel.Game.Lobby.Hub;

internal static class BarLayout
{
    private const int ButtonWidth = 296;
    private const int ButtonHeight = 96;
    private const int IconSize = 104;

    public static Node Build() =>
        Panel.Shape("LobbyUnderBar", Canvas.Width, Page.BarHeight, new ShapeView { Color = Theme.Panel, BottomColor = Theme.Night })
            .At(0, (Page.BarHeight - Canvas.Height) / 2f)
            .With(new HitBox())
            .With(new LobbyBar())
            .Holding(
                Panel.Patch("Edge", Canvas.Width, 10, Theme.Outline).At(0, Page.BarHeight / 2f),
                Panel.Patch("Neon", Canvas.Width, 4, Theme.Rare).At(0, Page.BarHeight / 2f),
                Stack.Horizontal(Space.Tiny,
                    Tab("Shop", "icon_shop"),
                    Tab("Skill", "icon_skill"),
                    Tab("Mission", "icon_mission"),
                    Tab("Friends", "icon_friends", Alarm("friendAlarm")),
                    Tab("Mail", "icon_mail", Alarm("mailAlarm")),
                    Tab("Crew", "icon_headphones")).At(0, -2));

    /// <summary>
    /// The page word makes two names: "Shop" gives the node ShopButton, which LobbyBar looks up,
    /// and the text key BTN_Lobby_Shop.
    /// </summary>
    private static Node Tab(string page, string icon, params Node[] marks) =>
        Button.Plate(page + "Button", Theme.Raised, ButtonWidth, ButtonHeight,
                Picture.Icon(icon, IconSize).At(60 - ButtonWidth / 2, 10),
                Label.Of("BTN_Lobby_" + page, ButtonWidth - IconSize - Space.Large, 56, TextSize.Body + 4).At(48, 0))
            .Holding(marks);

    /// <summary>
    /// From the button's centre the mark sits at 148 - 20 = 128 across and 48 - 6 = 42 up. Being 56
    /// wide and high, it reaches 156 and 70, so it juts 8 past the right edge and 22 above the top.
    /// </summary>
    private static Node Alarm(string name) =>
        Picture.Named(name, "Alarm_mark", 56, 56).At(ButtonWidth / 2 - 20, ButtonHeight / 2 - 6).With(new PopIn()).Hidden();
}

/*
 * Builds the node tree of the lobby: Scene puts Screen under the interface camera, and Screen
 * joins the builders here with the banner, box, invitation and bar layouts. Positions are fixed
 * numbers measured from a parent's centre, with y growing upwards, so changing one size usually
 * means moving its neighbours. The audio source and the UILobby component are attached to the root
 * once the tree beneath it exists.
 */
using Quorvel.Engine.Audio;
using Quorvel.Engine.Particles;
using Quorvel.Engine.Skeletons;
using Quorvel.Engine.Text;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Frame.Helpers;
using Quorvel.Game.Lobby.Banners;
using Quorvel.Game.Lobby.Boxes;
using Quorvel.Game.Lobby.Hub;
using Quorvel.Game.Match.Invitations;
using Quorvel.Game.PlayerData.Records;
using SkiaSharp;

namespace Quorvel.Game.Lobby;

internal static class LobbyLayout
{
    /// <summary>
    /// The character is pivoted at (0.5, 0), so this is the height of its lower edge, not its
    /// centre: 490 high, it reaches up to 320.
    /// </summary>
    private const int PodiumY = -170;
    /// <summary>
    /// Shared by the box slots and the play button, which hangs Space.Tiny lower, so both move
    /// together.
    /// </summary>
    private const int BoxRowY = -304;
    /// <summary>
    /// Also sets where the balances strip ends, so a larger settings button pushes the strip left
    /// instead of running under it.
    /// </summary>
    private const int SettingsSize = 88;

    public static Node[] Scene() => [Cameras.Interface(Screen())];

    /// <summary>
    /// The special store button starts hidden. Its right edge lies 208 in from the margin: 184 for
    /// the column of side buttons and 24 of gap. Balances, settings and bar share the OverPages
    /// node so that one depth lifts them all.
    /// </summary>
    private static Node Screen() => new Node(nameof(UILobby),
            new Node("LobbyBG_Ani").Sized(Canvas.Width, Canvas.Height).With(new SkeletonView { IsOpaque = true }).With(new ScreenSize()),
            Character.Standing("myCharacter", scale: 1.05f).At(0, PodiumY).Sized(320, 490).Pivoted(0.5f, 0).With(new HitBox()),
            SkillBubble().At(312, 216),
            Profile().LeftAt(Space.Left, Space.Top - 60),
            BannerLayout.Strip().LeftAt(Space.Left, 232),
            BoxLayout.PlayBox().LeftAt(Space.Left, -20),
            Stack.Vertical(Space.Medium,
                SideButton("MCButton", "icon_costume", "BTN_Lobby_Costume", Theme.Secondary),
                SideButton("AdvertiseButton", "icon_video_ad", "BTN_Lobby_Ads", Theme.Opponent)).RightAt(Space.Right, 148),
            SideButton("SpecialStoreButton", "icon_gift", "BTN_Lobby_SpecialStore", Theme.Rare).RightAt(Space.Right - 208, 252).Hidden(),
            Stack.Horizontal(Space.Tiny, [.. Enumerable.Range(0, BoxSlots.Count).Select(BoxLayout.Slot)]).LeftAt(Space.Left, BoxRowY),
            PlayButton().RightAt(Space.Right, BoxRowY - Space.Tiny),
            InvitationBoardLayout.Build().RightAt(Space.Right, -148),
            new Node("OverPages",
                Balances.Strip(hasShopButtons: true, right: Space.Right - SettingsSize - Space.Medium),
                Button.Icon("SettingButton", "icon_gear", SettingsSize).RightAt(Space.Right, Space.Top - SettingsSize / 2),
                BarLayout.Build()).AtDepth(Layer.Bar))
        .With(new AudioSource())
        .With(new UILobby());

    private static Node Profile()
    {
        // Texts start at 152 - 300 = -148. The emblem is 152 wide around 68 - 300 = -232, so it
        // ends at -156, leaving 8 between them.
        const int width = 600, height = 120, left = 152 - width / 2;
        var plate = new ShapeView { Color = Theme.Raised, BottomColor = Theme.Panel, Radius = 36, Outline = 6, Lip = 7, HasShine = true };
        return Button.Area("PlayerInfo", width, height,
            Panel.Shape("Plate", width - Space.Large, height, plate).At(Space.Small, 0),
            Emblem.Framed("PlayerIcon", 152).At(68 - width / 2, 0),
            Label.PlayerText("PlayerID", 424, 52, TextSize.Large, TextAlign.Left).LeftAt(left + Space.Tiny, 26),
            Picture.Named("NationalFlag", "ZZ", 60, 45).LeftAt(left + Space.Tiny, -22),
            Panel.Pill("Rank", 344, 44, Theme.Night,
                Picture.Icon("icon_ranking", 48).At(-146, 2),
                Label.Of("Lobby_Rank", 152, 36, TextSize.Small, TextAlign.Left, Theme.QuietText).LeftAt(-112, 0),
                Label.Named("PlayerRank", 112, 40, TextSize.Body, TextAlign.Right, Theme.Action).Reading("-").RightAt(152, 0))
                .LeftAt(left + 80, -22));
    }

    private static Node SkillBubble()
    {
        // The two small puffs grow towards the large one, 32 then 52 then 168, and form the
        // bubble's tail at its lower left.
        const int size = 168;
        return Button.Area("userSkillBubbleGo", size, size,
            Puff(32).At(-112, -92),
            Puff(52).At(-80, -68),
            Puff(size).Holding(Picture.Named("userSkillIcon", "", 120, 120).At(0, 3)));

        // A radius of half the diameter turns the square shape into a circle.
        static Node Puff(int diameter) =>
            Panel.Shape("Puff", diameter, diameter, new ShapeView { Color = SKColors.White, Radius = diameter / 2f, Outline = 6 });
    }

    /// <summary>
    /// In the 184 square the icon spans -36 to 92 and the label -76 to -36, so they meet exactly;
    /// enlarging either makes them overlap.
    /// </summary>
    private static Node SideButton(string name, string icon, string label, SKColor color) =>
        Button.Plate(name, color, 184, 184,
            Picture.Icon(icon, 128).At(0, 28),
            Label.Of(label, 164, 40, TextSize.Small + 2).At(0, -56));

    private static Node PlayButton()
    {
        // The sparkles get 504 by 112, inside the button's edges. The icon, 192 high, is taller
        // than the button and before its tilt rises 20 above the top edge.
        const int width = 600, height = 176;
        return Button.Plate("GameStartButton", Theme.Action, width, height,
            ParticleEffects.Sparkles("PlaySparkles", SKColors.White, new Vector2(width - 96, height - 64)),
            Picture.Icon("icon_mic", 192).Rotated(-8).At(-192, 12),
            Label.Of("BTN_Lobby_Play", 368, 128, 104).At(80, 0));
    }
}

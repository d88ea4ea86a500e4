/*
 * Builds the node tree of the waiting room: a card for each contender at the sides, and in the
 * middle the search counter or the song panel, with the cancel button below. Build puts the tree
 * together from the private helpers and attaches UIMatchLobbyPopup, which finds nodes by name to
 * fill, show and hide them, as SongReveal does within the song panel. A node's name is therefore
 * part of the contract with those classes. CoverItem is called later, once for each cover in the
 * carousel.
 */
using Quorvel.Engine.Particles;
using Quorvel.Engine.Text;
using Quorvel.Game.Battle.Avatar;
using SkiaSharp;

namespace Quorvel.Game.Match.WaitingRoom;

internal static class WaitingRoomLayout
{
    private const int CardWidth = 528;
    private const int CardHeight = 984;
    /// <summary>
    /// Half a card in from the right edge, so the card's outer side meets that edge; Build mirrors
    /// it with -CardX for the player's own card.
    /// </summary>
    private const int CardX = Space.Right - CardWidth / 2;
    /// <summary>
    /// The height at which the character stands; the podium and the rival's silhouette are placed
    /// relative to it, so all three move together.
    /// </summary>
    private const int FloorY = -228;
    private const int MiddleWidth = 704;
    private const int CoverSize = 320;
    private const int EmblemX = -164;

    public static Node Build() =>
        new Node("uiMatchLobbyPopup",
                Panel.Shield(),
                Backdrop.Rooftop("MatchLobbyBG_Ani"),
                Contender(ContenderCard.Names.Mine, Theme.Player, "podium_me").At(-CardX, 0),
                Contender(ContenderCard.Names.Opponent, Theme.Opponent, "podium_rival", OpponentExtras()).At(CardX, 0),
                Searching(),
                SongInfo().Hidden(),
                Button.Danger("MatchCancelButton", "Common_Cancel").OnKey(Key.Escape).At(0, Space.Bottom + 96).With(new PopIn()).Hidden())
            .AtDepth(Layer.WaitingRoom).With(new UIMatchLobbyPopup());

    /// <summary>
    /// The extra 10 leaves a rim of 5 on each side of the picture. No position is set here, because
    /// SongReveal writes X in every frame.
    /// </summary>
    public static Node CoverItem(Sprite cover) =>
        Panel.Patch("BattleSongCoverItem", CoverSize + 10, CoverSize + 10, Theme.Outline, radius: 8)
            .Holding(Picture.Named("Cover", "", CoverSize, CoverSize).Set<SpriteView>(view => view.Sprite = cover));

    private static Node Contender(ContenderCard.Names names, SKColor color, string podium, params Node[] extras)
    {
        var glass = new ShapeView
        {
            Color = Theme.Night.WithAlpha(215),
            BottomColor = Theme.Mix(Theme.Night, color, 0.45f).WithAlpha(235),
            Radius = 44,
        };
        return Panel.Shape(names.Character + "Card", CardWidth, CardHeight, glass).Holding(
            Panel.Ring("Rim", CardWidth, CardHeight, color, radius: 44),
            Picture.Named("Podium", podium, 440, 130).At(0, FloorY - 14),
            Character.Standing(names.Character, scale: 1, facingLeft: names == ContenderCard.Names.Opponent).At(0, FloorY),
            NamePlate(names).At(0, -392),
            Bubble(names.Comment).At(0, 402)).Holding(extras);
    }

    /// <summary>
    /// Positions here are relative to the plate, which the card holds at -392. OpponentExtras
    /// repeats -392 and EmblemX because its placeholders hang on the card itself and must cover the
    /// same spots.
    /// </summary>
    private static Node NamePlate(ContenderCard.Names names) =>
        Panel.Plain("NamePlate", CardWidth - 2 * Space.Medium, 152,
            Emblem.Framed(names.Icon, 128).At(EmblemX, 0),
            Label.PlayerText(names.Nickname, 308, 56, TextSize.Large, TextAlign.Left).LeftAt(-88, 30),
            Label.Named(names.Record, 160, 48, TextSize.Body + 4, TextAlign.Left, Theme.Action).LeftAt(-32, -32)
                .Holding(Picture.Icon("trophy_", 52).At(-112, 0)),
            Picture.Named(names.Flag, "", 72, 52).RightAt(216, -32));

    /// <summary>
    /// The order of the parts matters: the balloon covers the upper half of the tail, and Join then
    /// covers the balloon's outline where the two meet. Join has no outline and measures 34, the
    /// tail's 44 less an outline of 5 on both sides, so the tail's own edge stays visible below.
    /// </summary>
    private static Node Bubble(string label) =>
        new Node("Bubble",
            Panel.Shape("Tail", 44, 44, new ShapeView { Color = Theme.Text, Radius = 8, Outline = 5 }).Rotated(45).At(0, -54),
            Panel.Shape("Balloon", CardWidth - 2 * Space.Large, 116, new ShapeView { Color = Theme.Text, Radius = 36, Outline = 5 }),
            Panel.Patch("Join", 34, 34, Theme.Text, radius: 4).Rotated(45).At(0, -54),
            Label.PlayerText(label, CardWidth - 104, 96, TextSize.Small + 4, color: Theme.Outline)).With(new PopIn());

    /// <summary>
    /// OpponentShadow groups all that stands in for an unknown rival, so one switch removes it when
    /// a match is found. The report button starts hidden and is shown at that same moment.
    /// </summary>
    private static Node[] OpponentExtras()
    {
        var report = Button.Secondary("ReportBt", "System_Message502", width: 200, height: 64, icon: "icon_report");
        report.Find("Label").Name = "ReportLabel";
        return
        [
            new Node("OpponentShadow",
                Picture.Named("Silhouette", "Character_shadow", 400, 520).Pivoted(0.5f, 0).At(0, FloorY - 16).With(new Throb())
                    .Holding(Label.Named("Who", 160, 200, 150, color: Theme.Opponent).Reading("?").At(-12, 350)),
                Label.Named("Nobody", 308, 64, TextSize.Title, TextAlign.Left, Theme.QuietText).Reading("? ? ?").LeftAt(-80, -392),
                Picture.Icon("icon_search", 76).At(EmblemX, -392).With(new Sweep())),
            report.RightAt(CardWidth / 2f - Space.Medium, -282).Hidden(),
            ParticleEffects.Pop("OpponentFoundEffect", Theme.Opponent, radius: 320),
        ];
    }

    /// <summary>
    /// The hub is a sibling of the spinning record and not its child, so the seconds stay upright
    /// while the record turns beneath them.
    /// </summary>
    private static Node Searching() =>
        new Node("Searching",
            Picture.Named("Versus", "word_vs", 288, 200).At(0, 280),
            Panel.Plain("Counter", 560, 392,
                Label.Of("System_Message490", 512, 64, TextSize.Large).Named("BattleRemainTimeTitle").At(0, 140),
                Picture.Named("Record", "icon_record", 272, 272).At(0, -36).With(new Spin(degreesPerSecond: -200)),
                Panel.Pill("Hub", 128, 128, Theme.Night, Label.Named("BattleRemainTimeLabel", 104, 88, 68, color: Theme.Action)).At(0, -36))
                .At(0, -72));

    /// <summary>
    /// The window, the marker and the chosen cover in Credits share the centre (0, 208), so the
    /// credits' cover appears where the marker was. Clipping cuts off the covers that pass beyond
    /// the window.
    /// </summary>
    private static Node SongInfo() =>
        Panel.Plain("BattleSongInfo", MiddleWidth, 840,
            Panel.Well("CoverWindow", MiddleWidth - 2 * Space.Small, CoverSize + 2 * Space.Large).At(0, 208).Clipping()
                .Holding(new Node("BattleSongCoverList")),
            new Node("SongChoosing",
                Panel.Ring("Marker", CoverSize + 28, CoverSize + 28, Theme.Action, radius: 16).At(0, 208),
                Picture.Icon("icon_headphones", 176).At(0, -150).With(new Throb()),
                Label.Of("Match_ChoosingSong", MiddleWidth - 2 * Space.Margin, 64, TextSize.Large).At(0, -300)),
            Credits()).With(new PopIn());

    private static Node Credits() =>
        new Node("SongCredits",
            ParticleEffects.Sparkles("CoverSparkles", Theme.Action, new Vector2(600, 300)).At(0, 200),
            Panel.Patch("ChosenCover", CoverSize + 20, CoverSize + 20, Theme.Action, radius: 12).At(0, 208)
                .Holding(Picture.Named("BattleSongCover", "", CoverSize, CoverSize)),
            Label.Named("BattleSongTitle", MiddleWidth - 2 * Space.Large, 72, TextSize.Title, color: Theme.Action).At(0, -36),
            Stack.Vertical(Space.Tiny,
                Credit("BattleSongSinger", "Singer"),
                Credit("BattleSongLyricist", "Lyrics"),
                Credit("BattleSongComposer", "Composition"),
                Credit("BattleSongBpm", "Match_Bpm")).At(0, -238));

    /// <summary>
    /// The bare name goes to the value label, since SongReveal looks that up; the row and the
    /// caption take suffixes to stay distinct. The caption runs from -296 to -120 and the value
    /// from -112 to 296, which leaves a gap of 8.
    /// </summary>
    private static Node Credit(string name, string caption) =>
        Panel.Well(name + "Row", MiddleWidth - 2 * Space.Large, 66,
            Label.Of(caption, 176, 44, TextSize.Small + 2, TextAlign.Left, Theme.QuietText).Named(name + "Label").LeftAt(-296, 0),
            Label.Named(name, 408, 48, align: TextAlign.Right).RightAt(296, 0));

    /// <summary>A magnifier that circles over the empty emblem while the rival is still being looked for.</summary>
    private sealed class Sweep : Component
    {
        private const float Radius = 14;
        private Vector2 centre;

        /// <summary>
        /// The circle is drawn around the position held at creation, so the icon must be in place
        /// by then; a position set later is overwritten in the next frame.
        /// </summary>
        protected override void OnCreate() => centre = Node.Position;

        protected override void OnUpdate()
        {
            // 1.6π radians a second is 0.8 of a turn, so one circle takes 1.25 seconds.
            var angle = Clock.UnscaledTime * 1.6 * Math.PI;
            Node.Position = centre + new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle)) * Radius;
        }
    }

    /// <summary>
    /// Pulses its node once a second between 0.975 and 1.025 of full size: at 0.25 s the sine is 1
    /// and the scale 1.025. It overwrites Scale in each frame, so the node can't keep another
    /// scale. The silhouette is pivoted at its base, which keeps its feet still.
    /// </summary>
    private sealed class Throb : Component
    {
        protected override void OnUpdate() => Node.Scale = new Vector2(1 + 0.025f * (float)Math.Sin(Clock.UnscaledTime * 2 * Math.PI));
    }
}

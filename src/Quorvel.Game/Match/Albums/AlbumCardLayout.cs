/*
 * Builds the node tree of one album card and attaches the BattleMapObject that runs it. Build puts
 * the parts together from the smaller builders below, and positions are offsets from the parent's
 * centre. BattleMapObject later finds the labels, icons and effects by the names given here, so a
 * name has to change in both places. The public vectors are shared with its opening animation,
 * which moves the key and the shackle that Lock draws.
 */
using Quorvel.Engine.Particles;
using Quorvel.Engine.Text;
using SkiaSharp;

namespace Quorvel.Game.Match.Albums;

internal static class AlbumCardLayout
{
    public const int Width = 464;
    public const int Height = 840;

    /// <summary>
    /// The key keeps its height of -29, level with the lock's base, and slides 103 units to the
    /// left, from 165 to 62.
    /// </summary>
    public static readonly Vector2 KeyStart = new(165, -29);
    public static readonly Vector2 KeyInLock = new(62, -29);
    /// <summary>
    /// Lock draws the shackle at HookShut and the opening animation starts it from there, so it
    /// doesn't jump; HookOpen is 34 units higher.
    /// </summary>
    public static readonly Vector2 HookShut = new(0, 62);
    public static readonly Vector2 HookOpen = new(0, 96);

    private const int Inner = Width - 2 * Space.Medium;
    /// <summary>
    /// Centres a square of side Inner so that its top edge is Space.Medium below the card's: CoverY
    /// + Inner / 2 equals Height / 2 - Space.Medium.
    /// </summary>
    private const int CoverY = (Height - Inner) / 2 - Space.Medium;
    private const int SongRowWidth = Inner - 40;
    private const int SongButtonInset = 60;

    /// <summary>
    /// The lock has the size and centre of the cover, so the name, stakes and prize stay readable
    /// on a locked album. The two effects are siblings of the lock, not its children, because the
    /// lock is switched off just as the burst starts and would take them with it.
    /// </summary>
    public static Node Build() =>
        Panel.Shape("BattleMapItem", Width, Height, new ShapeView { Color = Theme.Raised, Radius = 36, Outline = 7, Lip = 10 }).Holding(
                Panel.Patch("CoverRim", Inner + 12, Inner + 12, Theme.Outline, radius: 10).At(0, CoverY),
                Picture.Named("BattleMapCover", "", Inner, Inner).At(0, CoverY),
                Label.Named("BattleMapName", Inner, 56, TextSize.Large).At(0, -62),
                Stack.Horizontal(Space.Small,
                    Stake("BattleWinPoint", "Album_Win", Theme.Gain),
                    Stake("BattleLosePoint", "Album_Lose", Theme.Loss)).At(0, -134),
                Prize().At(0, -216),
                EnterButton().At(0, -330),
                Lock().At(0, CoverY),
                SongList(),
                Button.Icon("BattleSongButton", "icon_music", size: 76).At(Width / 2f - SongButtonInset, Height / 2f - SongButtonInset),
                RuneOfMagic().At(0, CoverY).AtDepth(1),
                ParticleEffects.Explosion("MapOpenEffect", [Theme.Action, Theme.Player, Theme.Opponent], radius: 240)
                    .At(0, CoverY).AtDepth(1))
            .With(new BattleMapObject());

    /// <summary>
    /// Two wells of this width and the Space.Small between them add up to Inner, in line with the
    /// prize and the button below.
    /// </summary>
    private static Node Stake(string name, string key, SKColor color) =>
        Panel.Well(name + "Well", (Inner - Space.Small) / 2, 72,
            Label.Of(key, 64, 40, TextSize.Small, color: Theme.QuietText).At(-60, 0),
            Picture.Icon("trophy_", 44).At(-4, 0),
            Label.Named(name, 76, 48, TextSize.Body + 4, color: color).At(56, 0));

    private static Node Prize() =>
        Panel.Well("Prize", Inner, 72,
            Label.Of("Winner_Price", 180, 40, TextSize.Small, TextAlign.Left, Theme.QuietText).Named("PrizeTitle")
                .LeftAt(-Inner / 2f + 16, 0),
            Label.Named("PrizeLabel", 148, 52, TextSize.Large, TextAlign.Right, Theme.Action).RightAt(Inner / 2f - 72, 0),
            Picture.Icon("drazz_chip", 52).RightAt(Inner / 2f - 12, 0));

    /// <summary>
    /// The button has two faces, and BattleMapObject.ShowCooldown swaps them: the price to enter,
    /// or the countdown, which starts hidden.
    /// </summary>
    private static Node EnterButton() =>
        Button.Plate("BattleMapEnterButton", Theme.Action, Inner, 120,
            new Node("ActiveLabel",
                Label.Named("BattleMapEnter", 164, 84, TextSize.Large).At(-106, 0),
                Panel.Pill("PricePill", 204, 68, Theme.Night,
                    Label.Named("BattleMapPrice", 124, 48, TextSize.Body + 4)
                        .Holding(Picture.Named("PriceIcon", "", 56, 56).At(-92, 0)).At(26, 0)).At(88, 0)),
            new Node("DeActiveLabel", Label.Named("CountLabel", Inner - Space.Margin, 64, TextSize.Large)).Hidden());

    private static Node Lock() =>
        Panel.Patch("BattleMapLocked", Inner, Inner, Theme.Outline.WithAlpha(170)).Holding(
            Picture.Named("MapUnlockHook", "Lock_hook", 128, 128).At(HookShut.X, HookShut.Y),
            Picture.Named("MapUnlockBase", "Lock_base", 160, 128).At(0, -29),
            Label.Named("LockHint", Inner - Space.Large, 72, TextSize.Small + 4, color: Theme.Action).At(0, -148),
            Picture.Named("MapKey", "Lock_key", 160, 80).Faded(0));

    /// <summary>It grows out of the corner where its button is.</summary>
    private static Node SongList()
    {
        const int height = Inner + 266;
        var row = Node.Template(() => new Node("BattleSongItem",
            Label.Named("BattleSongTitle", SongRowWidth, 40, TextSize.Body, TextAlign.Left).At(0, 18),
            Label.Named("BattleSongSinger", SongRowWidth, 34, TextSize.Small, TextAlign.Left, Theme.QuietText).At(0, -17),
            Panel.Patch("Rule", SongRowWidth, 2, Theme.Raised).At(0, -42)).Sized(SongRowWidth, 86));

        var plate = new ShapeView { Color = Theme.Night, Radius = 24, Outline = 5 };
        // The list's centre is 40 below the sheet's and it is 112 shorter, which leaves 96 units
        // above it for the title and 16 below.
        var sheet = Panel.Shape("Sheet", Inner + Space.Small, height, plate).Holding(
            Label.Named("BattleSongMainTitle", Inner - 104, 56, TextSize.Large - 4, TextAlign.Left, Theme.Player)
                .LeftAt(-Inner / 2f + 14, height / 2f - 46),
            Cells.Vertical("BattleSongScrollView", "BattleSongGrid", height - 112, SongRowWidth, 86, empty: "Album_NoSongs").At(4, -40),
            row);
        // Shifting the sheet by half its size puts the outer node's origin at the sheet's top
        // right corner, so scaling that node grows the list from there. It starts at scale 0 and
        // hidden, which is the closed state that ShowSongList expects.
        return new Node("BattleSongInfo", sheet.At(-sheet.Width / 2f, -height / 2f))
            .At(sheet.Width / 2f, Height / 2f - Space.Small).Scaled(0).Hidden();
    }

    private static Node RuneOfMagic() => ParticleEffects.Layers("RuneOfMagic", playsWhenShown: false,
        new ParticleStyle(ParticleShape.Ring, Theme.Rare) { Count = 1, Lifetime = 0.7f, Size = 200, Reach = 0 },
        new ParticleStyle(ParticleShape.Ring, Theme.Player) { Count = 1, Lifetime = 0.9f, Size = 140, Reach = 0 },
        new ParticleStyle(ParticleShape.Star, SKColors.White, Theme.Action) { Count = 18, Lifetime = 0.9f, Size = 30, Reach = 200 });
}

/*
 * Builds the node tree of the result screen, hidden until ResultScreen.Open shows it. Nothing here
 * holds state: the names given to the nodes are the link to ResultScreen and ResultController,
 * which find them by those strings and fill, show or hide them. The figures, money and box panels
 * share the middle of the screen, so they rely on being shown one after another. Changing a name
 * here means changing its lookup as well.
 */
using Quorvel.Engine.Particles;
using Quorvel.Engine.Skeletons;
using Quorvel.Engine.Text;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.Texts;
using SkiaSharp;

namespace Quorvel.Game.Battle.Result;

internal static class ResultLayout
{
    private const int Depth = 20;
    private const int SideX = 664;
    private const int PodiumY = -290;
    private const int BoardWidth = 800;
    /// <summary>
    /// The figures, 560 high, reach from 180 down to -380 around this height, which keeps them just
    /// under the song's line at 218.
    /// </summary>
    private const int BoardY = -100;
    private const int RowHeight = 68;
    /// <summary>
    /// How far a side's figure lies from the middle of its row. A label 168 wide then spans 178 to
    /// 346, clear of the caption, which ends at 140 or less, and inside the row, which ends at 368.
    /// </summary>
    private const int FigureX = 262;
    private const int ButtonY = -452;

    /// <summary>
    /// Shared by the confetti of a win and the burst of the box.
    /// </summary>
    private static readonly SKColor[] PartyColors = [Theme.Action, Theme.Player, Theme.Opponent, Theme.Rare, Theme.Gain];

    public static Node Build() =>
        Panel.Shield("ResultUI").AtDepth(Depth).Hidden().Holding(
            Backdrop.Rooftop("Result_BG"),
            ParticleEffects.ConfettiRain("Confetti", PartyColors, Canvas.Width, Canvas.Height).At(0, Canvas.Height / 2f).Hidden(),
            Podium("myCharacterFloor", "podium_me", new Vector2(-SideX, PodiumY), ResultScreen.MyStanding),
            Podium("enemyCharacterFloor", "podium_rival", new Vector2(SideX, PodiumY), ResultScreen.EnemyStanding),
            new Node("WinLoseAnime").At(0, 364).Scaled(0.9f).With(new SkeletonView()),
            Label.PlayerText("resultMusicInfoLabel", BoardWidth, 48, color: Theme.Text).At(0, 218),
            new Node("ResultPanel").With(new ResultController()).Holding(
                NameCard("my", "myLikeGo", "myLikeBtFill", Theme.Player).At(-SideX, 400),
                NameCard("enemy", "enemyLikeGo", "enemyLikeFill", Theme.Opponent).At(SideX, 400),
                Figures().At(0, BoardY),
                SocialButtons().RightAt(Space.Right, ButtonY)),
            Money().At(0, BoardY + 40),
            Box().At(0, BoardY + 20),
            Button.Primary("MoveToLobbyButton", "Battle_ToLobby", 480, 120)
                .At(0, ButtonY + 20).OnKey(Key.Enter).With(new PopIn()).Hidden());

    /// <summary>A podium at a place on the result screen, whose origin lies where its character's feet are not.</summary>
    private static Node Podium(string name, string sprite, Vector2 place, Vector2 standing) =>
        new Node(name, Picture.Named("Podium", sprite, 440, 130).At(standing.X, standing.Y - 16)).At(place.X - standing.X, place.Y - standing.Y);

    /// <summary>
    /// The side's prefix yields the names that ResultController writes to, such as myNickLabel and
    /// mySkillIcon. The heart's names are passed in whole because the two sides do not follow one
    /// pattern: myLikeBtFill, but enemyLikeFill. The skill icon has no sprite until Init_Result
    /// sets it.
    /// </summary>
    private static Node NameCard(string side, string likeName, string likeFill, SKColor color) =>
        Panel.Plain(side + "Card", 496, 184,
            Label.PlayerText(side + "NickLabel", 300, 56, TextSize.Large, color: color).At(0, 46),
            Picture.Named(side + "SkillIcon", "", 68, 68).At(-192, 46),
            Filling(likeName, likeFill, "result_heart", 56).At(192, 46),
            Panel.Well("Well", 456, 80, Label.Named(side + "ScoreLabel", 424, 76, 60)).At(0, -34));

    private static Node Figures()
    {
        // One row for each grade in the enum's order, then the longest combo. A new grade gets its
        // row by itself, but needs a picture named Result_ and the grade.
        var rows = Enum.GetValues<Grade>()
            .Select(grade => Row(grade.ToString(), Picture.Named("Grade", $"Result_{grade}", 260, RowHeight + 8)))
            .Append(Row("Combo", Label.Of("Battle_MaxCombo", 280, RowHeight - 12, TextSize.Body, color: Theme.QuietText)));
        // Visible from the start, unlike the money and the box, because the figures are shown
        // first. HideFigures clears them away before the money appears in the same place.
        return Panel.Plain("JudgeCntGo", BoardWidth, 560, Stack.Vertical(Space.Small, [.. rows])).With(new PopIn());
    }

    /// <summary>
    /// The player's figure stands on the left and the opponent's on the right, as their podiums do.
    /// </summary>
    private static Node Row(string figure, Node caption) =>
        Panel.Well(figure + "Row", BoardWidth - 64, RowHeight,
            Label.Named($"my{figure}Label", 168, 56, 44, color: Theme.Player).At(-FigureX, 0),
            caption,
            Label.Named($"enemy{figure}Label", 168, 56, 44, color: Theme.Opponent).At(FigureX, 0));

    /// <summary>
    /// Both buttons sit under one named node, so that GameOverFlow can hide them together before it
    /// offers the way to the lobby.
    /// </summary>
    private static Node SocialButtons() =>
        Stack.Horizontal(Space.Small,
            SocialButton("LikeAddBt", "LikeAddFill", "result_heart", "Battle_Like"),
            SocialButton("friendAddBt", "friendAddFill", "result_friend", "Battle_AddFriend")).Named("SocialUIGo");

    /// <summary>
    /// The button's own name is what ResultController uses to attach the click and to switch off
    /// the hit box. The picture is called Icon on both buttons, so only the fill's name tells them
    /// apart.
    /// </summary>
    private static Node SocialButton(string name, string fill, string sprite, string caption) =>
        Button.Plate(name, Theme.Secondary, 296, 96, Filling("Icon", fill, sprite, 60).At(-100, 0), Label.Of(caption, 196, 64).At(34, 0));

    /// <summary>A dull picture with a bright one that fills it from below.</summary>
    private static Node Filling(string name, string fillName, string sprite, int size) =>
        Picture.Named(name, sprite, size, size).Holding(
            Picture.Named(fillName, sprite + "_fill", size, size)
                .Set<Widget>(fill => (fill.Fill, fill.FillDirection) = (0, FillDirection.Up)));

    private static Node Money() =>
        Panel.Plain("MoneyCntGo", 640, 400,
            Stack.Vertical(Space.Large, MoneyRow("trophyLabel", "trophy_"), MoneyRow("drazzLabel", "drazz_chip")))
            .With(new PopIn()).Hidden();

    /// <summary>
    /// The label starts at "0" because CountUp writes nothing for a total of zero, and this text
    /// then stays.
    /// </summary>
    private static Node MoneyRow(string label, string icon) =>
        Panel.Well("Row", 560, 144,
            Picture.Icon(icon, 120).At(-196, 0),
            Label.Named(label, 360, 112, TextSize.Huge, TextAlign.Right).Reading("0").At(64, 0));

    /// <summary>The box won, in a panel; its burst stays within the panel, clear of the title and the scores.</summary>
    private static Node Box() =>
        Panel.Plain("WinnerBoxGo", 640, 500,
            Label.Named("WinnerBoxWaitLabel", 560, 160, TextSize.Large).With(new UILocalize("System_Message511")),
            new Node("WinnerBoxPrize").Hidden().Holding(
                Picture.Named("Rays", "Glow_rays", 460, 460).Tinted(Theme.Action).Faded(0.5f).At(0, 24),
                Picture.Named("WinnerBox", "", 340, 340).At(0, 36),
                ParticleEffects.Sparkles("Sparkles", Theme.Action, new Vector2(440, 320)),
                Label.Of("Battle_BoxWon", 576, 64, TextSize.Large, color: Theme.Action).At(0, -192)),
            ParticleEffects.Explosion("GameBoxAppear", PartyColors, radius: 240)).With(new PopIn()).Hidden();
}

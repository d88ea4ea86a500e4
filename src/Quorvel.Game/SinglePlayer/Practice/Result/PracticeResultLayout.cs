/*
 * Lays out the result panel, hidden until PracticeResult.Show activates it. The labels start
 * without figures, and Show finds them by the names given here, so both sides must keep the same
 * spelling, "MaxComboSprtie" included. The exit button has no handler here: Practice_UIGame binds
 * "GotoLobbyBt" when it is created.
 */
using Quorvel.Engine.Particles;
using Quorvel.Engine.Skeletons;
using Quorvel.Engine.Text;
using Quorvel.Game.Battle.Lane;

namespace Quorvel.Game.SinglePlayer.Practice.Result;

internal static class PracticeResultLayout
{
    private const int Depth = 20;
    private const int BoardWidth = 720;
    private const int RowWidth = BoardWidth - 64;
    private const int RowHeight = 76;
    /// <summary>
    /// The board's centre: half its width, 360, in from the right, so that its edge meets
    /// Space.Right.
    /// </summary>
    private const int BoardX = Space.Right - (BoardWidth / 2);

    public static Node Build()
    {
        var exit = Button.Primary("GotoLobbyBt", "System_Message76", 480, 120).OnKey(Key.Enter).At(BoardX, Space.Bottom + 60);
        exit.Find("Label").Name = "GoLobbyLabel";
        return Panel.Shield("ResultGo").AtDepth(Depth).Hidden().With(new PracticeResult()).Holding(
            new Node("ResultBg_Ani").With(new SkeletonView()),
            new Node("CharacterFloor", Picture.Named("Podium", "podium_me", 440, 130).At(0, -16)).At(-600, -300),
            Panel.Pill("Song", 1000, 88, Theme.Night, Label.PlayerText("ResultMusicLabel", 920, 64, TextSize.Large))
                .LeftAt(Space.Left, Space.Top - 44),
            new Node("ResultGrade_Ani").At(-100, 60).Scaled(1.1f).With(new SkeletonView()),
            new Node("FullComboGo").Hidden().Holding(
                ParticleEffects.ConfettiRain("Confetti", [Theme.Action, Theme.Player, Theme.Opponent], Canvas.Width, Canvas.Height)
                    .At(0, Canvas.Height / 2f),
                Panel.Pill("Banner", 520, 104, Theme.Opponent, Label.Of("Practice_FullCombo", 464, 80, 60, color: Theme.Action))
                    .Rotated(5).At(-100, -240)),
            Board().At(BoardX, 80),
            exit);
    }

    private static Node Board()
    {
        var score = Panel.Well("Score", RowWidth, 184,
            Label.Of("Practice_Score", 400, 48, TextSize.Large, color: Theme.QuietText).At(0, 56),
            Label.Named("ScoreLabel", RowWidth - 48, 120, 100, color: Theme.Action).At(0, -24));
        // One row for each grade, named by the same pattern that PracticeResult.Show uses, so a
        // grade added to the enum gets its row and its figure together.
        var counts = Enum.GetValues<Grade>()
            .Select(grade => Row($"{grade}CntLabel", Picture.Named("Grade", $"Result_{grade}", 280, RowHeight + 6)));
        var combo = Row("MaxComboCntLabel", Label.Of("Battle_MaxCombo", 280, 56, TextSize.Large, color: Theme.Player))
            .Named("MaxComboSprtie");
        var rows = Cells.Grid("Rows", RowWidth, RowHeight + Space.Small, columns: 1, [.. counts, combo]);
        return Panel.Plain("Board", BoardWidth, 824, score.At(0, 288), rows.At(0, -96)).With(new PopIn());
    }

    /// <summary>
    /// The figure is the name of the number's label, by which Show finds it. Measured from the
    /// row's centre, the caption spans -300 to -20 and the number 52 to 292, both inside the half
    /// width of 328.
    /// </summary>
    private static Node Row(string figure, Node caption) =>
        Panel.Well("Row", RowWidth, RowHeight,
            caption.At(-160, 0),
            Label.Named(figure, 240, 64, TextSize.Title, TextAlign.Right).At(172, 0));
}

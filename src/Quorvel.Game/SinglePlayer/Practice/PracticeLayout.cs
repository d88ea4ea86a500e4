/*
 * Assembles the node tree of the practice scene: the directory, the stage behind, the interface
 * and the song's driver. The components find their nodes by the names given here, so a renamed
 * node must be renamed in the lookups of Practice_UIGame and Practice_CallController too. The
 * popup and the result are built hidden and are shown later by the code that finds them.
 */
using Quorvel.Engine.Skeletons;
using Quorvel.Engine.Text;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.SinglePlayer.Practice.Choice;
using Quorvel.Game.SinglePlayer.Practice.Result;

namespace Quorvel.Game.SinglePlayer.Practice;

/// <summary>The scene "2_PracticeMode".</summary>
public static class PracticeLayout
{
    private const int ScoreDigits = 7;
    private const int ComboDigits = 3;
    /// <summary>
    /// Shared by the score plate, the song panel and the pause button, so that they move together;
    /// the last two stand 4 higher.
    /// </summary>
    private const int HudY = 432;

    /// <summary>
    /// The background stands outside "UIGame", under the stage's camera, which is why
    /// Practice_UIGame seeks it through the scenes and not below its own node.
    /// </summary>
    public static IEnumerable<Node> Build() =>
    [
        new Node(ILaneScene.NodeName).With(new Practice_CallController()),
        Cameras.Stage(new Node("GameBg_Ani").With(new SkeletonView()).With(new ComboBackground()), LaneLayout.Surface(LaneRules.Practice)),
        Cameras.Interface(Screen()),
        LaneLayout.Driver(new Practice_RhythmBattleGame()),
    ];

    private static Node Screen() =>
        new Node("UIGame").With(new Practice_UIGame()).Holding(
            Character.Standing("playerCharacter", 0.95f).At(0, -236).AtDepth(3),
            LaneLayout.Field(new Practice_VerseController(), () => new Practice_NoteObject()),
            Hud().AtDepth(6),
            PracticeResultLayout.Build(),
            SongChoiceLayout.Build().AtDepth(Layer.Page),
            CountIn().AtDepth(Layer.Bar),
            PauseMenu(),

            // A hit box, so that a message in front of it gets the key instead.
            new Node("BackKey").At(Space.Left, Space.Bottom).With(new HitBox { Shortcut = Key.Escape }).AtDepth(Layer.Popup));

    /// <summary>The numbers stand in front of the character, clear of the song's panel above; the hints stay on the lane.</summary>
    private static Node CountIn()
    {
        const int drop = -80;
        var count = LaneLayout.CountIn(showsSkillKey: false).At(0, drop);
        // Moving the parent by -80 would carry the hints along; subtracting -80 raises them by 80
        // within it, so they end where they began.
        count.Find("KeyHints").Y -= drop;
        return count;
    }

    private static Node Hud() => new(
        "PlayerUI",
        Picture.Named("Plate", "score_plate_me", 620, 164).At(-618, HudY).Holding(
            Label.Of("Practice_Score", 420, 52, TextSize.Large, TextAlign.Left).At(-62, 45),
            LaneLayout.Digits("myScore", ScoreDigits, 88).At(-62, -33)),
        Panel.Plain("NowPlaying", 640, 112,
            Picture.Named("MusicCover", "", 88, 88).At(-260, 0),
            Label.PlayerText("MusicInfoLabel", 504, 88, align: TextAlign.Left).LeftAt(-200, 0)).RightAt(Space.Right - 112, HudY + 4),
        Button.Icon("PauseBt", "icon_pause").RightAt(Space.Right, HudY + 4),
        new Node("ComboGo").At(520, 40).Holding(
            LaneLayout.Digits("comboGrid", ComboDigits, 168).At(0, 36),
            Picture.Named("Caption", "word_combo", 220, 70).At(0, -80)));

    private static Node PauseMenu()
    {
        var resume = Button.Primary("ResumeBt", "System_Message508", 520, 112, "icon_play").OnKey(Key.Enter);
        var exit = Button.Secondary("ExitBt", "System_Message169", 520, Button.Height, "icon_exit");
        (resume.Find("Label").Name, exit.Find("Label").Name) = ("ResumeLabel", "ExitLabel");
        // PauseGo must start hidden: its Active flag is also the test for an open menu, and
        // WaitTimer does not start the song while it is set.
        return Popup.Frame("Practice_Paused", close: null, Stack.Vertical(Space.Large, Picture.Icon("icon_headphones", 176), resume, exit))
            .Named("PauseGo").Hidden();
    }
}

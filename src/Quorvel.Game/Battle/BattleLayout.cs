/*
 * Builds the battle's node tree in code: the directory, the stage and interface cameras, the lane
 * driver and the controllers. Nothing here fills in scores or names; BattleHud and CallController
 * later find nodes by the names given here, so a renamed node breaks those lookups without a
 * compile error. Screen stacks the characters, lane, HUD, count-in and result panel, and the small
 * private methods assemble the HUD's pieces.
 */
using Quorvel.Engine.Particles;
using Quorvel.Engine.Skeletons;
using Quorvel.Engine.Text;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Battle.Result;
using Quorvel.Game.Battle.Skills;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Match.Session;

namespace Quorvel.Game.Battle;

/// <summary>The scene "3_MainGame".</summary>
public static class BattleLayout
{
    /// <summary>
    /// Used with both signs, so the two characters stand at -380 and 380, the right one flipped to
    /// face the left.
    /// </summary>
    private const int CharacterX = 380;
    private const int CharacterY = -236;
    private const float CharacterScale = 0.9f;
    private const int PlateX = 618;
    private const int PlateY = 432;
    private const int ScoreDigits = 7;
    private const int ComboDigits = 3;

    public static IEnumerable<Node> Build() =>
    [
        new Node(ILaneScene.NodeName).With(new CallController()),
        Cameras.Stage(new Node("GameBg_Ani").With(new SkeletonView()), LaneLayout.Surface(LaneRules.Battle)),
        Cameras.Interface(Screen()),
        LaneLayout.Driver(new RhythmBattleGame()),
        new Node("SkillController").With(new SkillController()),
        new Node("MatchController").With(new MatchController()),
    ];

    /// <summary>
    /// The HUD's depth of 6 against the characters' 3 keeps the two in separate layers.
    /// </summary>
    private static Node Screen() =>
        new Node("UIGame").With(new UIGame()).Holding(
            Character.Standing("playerCharacter", CharacterScale).At(-CharacterX, CharacterY).AtDepth(3),
            Character.Standing("enemyCharacter", CharacterScale, facingLeft: true).At(CharacterX, CharacterY).AtDepth(3),
            LaneLayout.Field(new VerseController(), () => new NoteObject()).Holding(
                LaneLayout.Mark("enemyJudgeSprite", scale: 0.55f, new Vector2(730, -150))),
            Hud().AtDepth(6),
            LaneLayout.CountIn(showsSkillKey: true),
            ResultLayout.Build());

    /// <summary>
    /// The nodes hidden here start out of sight until battle code shows them. The spelling of
    /// "WaittingLabel" has to stay, as BattleHud looks it up by exactly that name.
    /// </summary>
    private static Node Hud() => new(
        "Hud",
        ScorePlate("score_plate_me", "nicknameLabel", "MyFlag", "myScore", side: -1),
        ScorePlate("score_plate_rival", "e_nicknameLabel", "OppoFlag", "enemyScore", side: 1),
        Versus(),
        Combo().At(0, -130),
        Fever().At(0, -110),
        new Node("e_missNotePool"),
        SkillGauge.PlayerButton().At(-816, LaneLayout.LineY).Hidden(),
        SkillGauge.EnemyBubble().At(816, 236).Scaled(0.75f).Hidden(),
        Label.Named("WaittingLabel", 1200, 96, TextSize.Title)
            .With(new UILocalize("System_Message489")).At(160, LaneLayout.LineY).Hidden());

    /// <param name="side">-1 for the left, 1 for the right.</param>
    private static Node ScorePlate(string sprite, string nickname, string flag, string score, int side) =>
        Picture.Named("Plate", sprite, 620, 164).At(side * PlateX, PlateY).Holding(
            Label.PlayerText(nickname, 420, 52, TextSize.Large, side < 0 ? TextAlign.Left : TextAlign.Right).At(side * -6, 45)
                .Holding(Picture.Named(flag, "", 64, 44).At(side * 256, 0)),
            LaneLayout.Digits(score, ScoreDigits, 88).At(side * 86, -33));

    private static Node Versus() => new Node("Versus").At(0, PlateY).Holding(
        Picture.Named("Word", "word_vs", 144, 100).At(0, 32),
        Panel.Pill("Song", 640, 56, Theme.Panel,
            Picture.Icon("icon_music", 36).Tinted(Theme.Action).At(-284, 0),
            Label.PlayerText("MusicInfoLabel", 544, 44).At(20, 0)).At(0, -52));

    /// <summary>
    /// Made transparent rather than inactive, because ShowComboGroup reveals it by alpha while
    /// ShowFever switches its active state; the two can change independently.
    /// </summary>
    private static Node Combo() => new Node("ComboGo").Faded(0).Holding(
        LaneLayout.Digits("myCombo", ComboDigits, 136).At(0, 28),
        Picture.Named("Caption", "word_combo", 176, 56).At(0, -62));

    /// <summary>
    /// ShowFever activates this node while it deactivates the combo, and looks up "Banner" beneath
    /// it to make it pulse.
    /// </summary>
    private static Node Fever() => new Node("FeverGo").Hidden().With(new PopIn()).Holding(
        ParticleEffects.Sparkles("Sparks", Theme.Action, new Vector2(560, 220)),
        Picture.Named("Banner", "word_fever", 448, 196));
}

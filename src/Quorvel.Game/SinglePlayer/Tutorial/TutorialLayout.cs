/*
 * Builds the node tree of the tutorial scene: the stage with its two characters, the lane, the
 * teaching panels and the scripts that drive them. Build is the way in; Stage and Teaching fill
 * the UI camera, and the other methods make the panels that Teaching holds. The scripts find their
 * parts by name at run time, so a name changed here has to change in TutorialManager, Tuto_UIGame,
 * TutorialDialogue or TutorialGift as well. Panels that start hidden are opened by those scripts
 * as the lessons, the battle and the gift come round.
 */
using Quorvel.Engine.Particles;
using Quorvel.Engine.Skeletons;
using Quorvel.Engine.Text;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Battle.Skills;
using Quorvel.Game.SinglePlayer.Guide;

namespace Quorvel.Game.SinglePlayer.Tutorial;

internal static class TutorialLayout
{
    /// <summary>
    /// The player stands at -380 and the opponent, facing left, at 380.
    /// </summary>
    private const int CharacterX = 380;
    private const int CharacterY = -236;
    private const float CharacterScale = 0.9f;
    private const int SpeechWidth = 1568;
    private const int SpeechHeight = 216;
    /// <summary>
    /// A card centred on 400 and 800 wide spans 0 to 800, so lesson and gift cards keep to the
    /// right half.
    /// </summary>
    private const int CardX = 400;
    private const int CardWidth = 800;
    private const int CardHeight = 448;

    /// <summary>
    /// TutorialManager looks up its call controller as "CallController", so ILaneScene.NodeName has
    /// to hold that very name.
    /// </summary>
    public static Node Build() =>
        new Node("Tutorial").With(new TutorialManager()).Holding(
            new Node(ILaneScene.NodeName).With(new Tuto_CallController()),
            new Node("TutoMainCamera", new Node("GameBg_Ani").With(new SkeletonView()), LaneLayout.Surface(LaneRules.Tutorial)),
            new Node("TutoUICamera", Stage(), Teaching().AtDepth(20)),
            LaneLayout.Driver(new Tuto_RhythmBattleGame()),
            new Node("SkillController").With(new Tuto_SkillController()),
            new Node("UIGame").With(new Tuto_UIGame()));

    /// <summary>
    /// The opponent and its bubble share the EnemyUI node, so one switch governs both:
    /// BringInOpponent shows it before the battle song and GiveGift hides it again.
    /// </summary>
    private static Node Stage() => new(
        "Stage",
        Character.Standing("playerCharacter", CharacterScale).At(-CharacterX, CharacterY).AtDepth(3),
        new Node("EnemyUI").AtDepth(3).Hidden().Holding(
            Character.Standing("enemyCharacter", CharacterScale, facingLeft: true).At(CharacterX, CharacterY),
            new Node("Bubble", SkillGauge.EnemyBubble()).At(760, 120).Scaled(0.75f)),
        LaneLayout.Field(new Tuto_VerseController(), () => new Tuto_NoteObject()),
        SkillGauge.PlayerButton().At(-800, LaneLayout.LineY).AtDepth(6).Hidden(),
        SkillAniController.Build("enemySkill_Item").Hidden(),
        LaneLayout.CountIn(showsSkillKey: false));

    /// <summary>
    /// The skip button has to stay clickable while the dialogue's shield is open, a case that
    /// OnClickSkipTutorial provides for, so it is added after the dialogue.
    /// </summary>
    private static Node Teaching()
    {
        var skip = Button.Secondary("SkipBt", "Skip", 224, 80, "icon_next").RightAt(Space.Right, Space.Top - 40);
        skip.Find("Label").Name = "SkipLabel";
        return new Node("Teaching").Holding(Lesson.All.Select(LessonCard)).Holding(
            GiftCard(),
            new Node("touch_Ani").At(LaneLayout.LineX, LaneLayout.LineY + 40).With(new SkeletonView()).Hidden(),
            Dialogue(),
            skip);
    }

    /// <summary>A click anywhere, or Enter, moves on.</summary>
    private static Node Dialogue()
    {
        // Places on the plate count from its centre, so its left edge is -784. The portrait
        // centres on -672, and the text runs from -556 over 1304 units to 748, which is 36 short
        // of the right edge.
        const int left = -SpeechWidth / 2;
        var plate = new ShapeView { Color = Theme.Raised, BottomColor = Theme.Panel, Radius = 40, Outline = 7, Lip = 8 };
        var portrait = new ShapeView { Color = Theme.Action, BottomColor = Theme.Opponent, Radius = 28 };
        // The host is a whole standing figure set 170 below the window's centre; the window clips
        // it to a 160 square, which makes the portrait.
        var speech = Panel.Shape("Speech", SpeechWidth, SpeechHeight, plate).With(new PopIn()).Holding(
            Panel.Shape("Portrait", 172, 172, portrait).At(left + 112, 4).Holding(
                new Node("Window", Character.Standing("HostCharacter", 0.5f).At(0, -170)).Sized(160, 160).Clipping(),
                Panel.Ring("Frame", 180, 180, Theme.Outline, radius: 30)),
            Label.Named("DialogueLabel", SpeechWidth - 264, 152, TextSize.Title - 2, TextAlign.Left).LeftAt(left + 228, 12),
            Panel.Pill("Continue", 400, 60, Theme.Night,
                Label.Of("Tutorial_Continue", 304, 44, TextSize.Small + 2, color: Theme.Action).At(-28, 0),
                Picture.Named("DialogueBt", "Tutorial_continue", 48, 48).At(160, 0)).RightAt(-left - Space.Margin, -SpeechHeight / 2f));
        // TutorialDialogue requires a HitBox on its own node, so it sits on the shield and not on
        // the speech plate.
        return Panel.Shield("DialoguePanel").OnKey(Key.Enter).With(new TutorialDialogue()).Hidden()
            .Holding(speech.LeftAt(Space.Left, Space.Top - (SpeechHeight / 2f)));
    }

    /// <summary>
    /// ShowLessonCard finds the card by CardName and shows one at a time, which lets them all share
    /// one place. The index counts from 0, so the first card's number begins with 1.
    /// </summary>
    private static Node LessonCard(Lesson lesson, int index) =>
        Panel.Plain(lesson.CardName, CardWidth, CardHeight).At(CardX, 0).With(new PopIn()).Hidden().Holding(
            Panel.Pill("Step", 136, 60, Theme.Secondary, Label.Named("Number", 112, 48).Reading($"{index + 1} / {Lesson.All.Count}"))
                .At(-300, 168),
            Label.Of($"Tutorial_{lesson.CardName}", 440, 72, TextSize.Title, color: NotePictures.ColorOf(lesson.Kind)).At(0, 168),
            NotePictures.OnLane(lesson.Kind, CardWidth - 64).At(0, 22),
            NotePictures.Controls(lesson.Kind).At(0, -148));

    /// <summary>
    /// It takes the lesson cards' place, so StopLane hides those before the gift is given. The
    /// prizes are 352 wide at -188 and 188, which leaves 24 between them and 36 at either side.
    /// </summary>
    private static Node GiftCard() =>
        Panel.Plain("GiftCard", CardWidth, CardHeight).At(CardX, 0).With(new PopIn()).Hidden().Holding(
            Label.Of("Tutorial_GiftTitle", 704, 72, TextSize.Title, color: Theme.Action).At(0, 168),
            Prize("GiftSkill", "").At(-188, -40),
            Prize("GiftDrazz", "Drazz_Pack_2").At(188, -40),
            ParticleEffects.Sparkles("Sparkles", Theme.Action, new Vector2(CardWidth, 200)).At(0, -100));

    /// <summary>
    /// The name is a prefix: "GiftSkill" yields "GiftSkillIcon" and "GiftSkillLabel", which
    /// TutorialGift.Give fills in once it has drawn the skill. For Drazz it sets only the label, so
    /// that icon has to come from here.
    /// </summary>
    private static Node Prize(string name, string sprite) =>
        Panel.Card(name, 352, 312,
            Picture.Named("Rays", "Glow_rays", 280, 280).Tinted(Theme.Action).Faded(0.45f).At(0, 28),
            Picture.Named(name + "Icon", sprite, 208, 208).At(0, 36),
            Label.Named(name + "Label", 320, 56, TextSize.Large).At(0, -104));
}

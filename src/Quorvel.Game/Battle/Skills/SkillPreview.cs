/*
 * Builds a scaled-down lane with a stage and loops one skill's animation over it. Build makes the
 * node tree, whose names the lookups here rely on, and Show then picks the look and starts the
 * loop. The notes run apart from that loop: OnUpdate places them from the clock, so they pass even
 * before a skill is chosen.
 */
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Skeletons;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Rules;
using Quorvel.Rules.Skills;

namespace Quorvel.Game.Battle.Skills;

/// <summary>A battle screen in miniature, in which a skill's animation plays over and over above a lane of passing notes.</summary>
public sealed class SkillPreview : Component
{
    public static string StageSkeleton => Scenery.Stage.AssetName;

    private const float WorkingSeconds = 3;
    private const float PauseSeconds = 0.7f;
    private const int NoteCount = 5;
    private const float NoteGap = 330;
    private const float NoteUnitsPerSecond = 520;

    private Node notes = null!;
    /// <summary>
    /// Null until the first Show; being enabled before then starts no animation.
    /// </summary>
    private SkillLook? look;

    /// <summary>
    /// Looked up on first use and then kept, so the name must match the one given in Build.
    /// </summary>
    public SkillAniController Animation => field ??= Node.Find<SkillAniController>("PreviewSkill");

    public SkeletonView Stage => field ??= Node.Find<SkeletonView>("PreviewStage");

    /// <summary>It has the canvas's shape, so its height is 9/16 of its width.</summary>
    public static Node Build(string name, int width) =>
        new Node(name).Sized(width, width * Canvas.Height / Canvas.Width).Clipping().With(new SkillPreview()).Holding(
            new Node("Miniature").Scaled((float)width / Canvas.Width).Holding(
                new Node("PreviewStage").With(new SkeletonView { Autoplay = Scenery.StageCalm }),
                Picture.Named("Track", "lane_track", Canvas.Width, 244, SpriteFit.Stretch).At(0, LaneLayout.LineY),
                Picture.Named("Box", "judge_box", 156, 244).At(LaneLayout.LineX, LaneLayout.LineY),
                Picture.Named("Needle", "judge_line", 56, 288).At(LaneLayout.LineX, LaneLayout.LineY),
                new Node("PreviewNotes", Enumerable.Range(0, NoteCount).Select(i => Note(isSlide: i % 3 == 1))).At(0, LaneLayout.LineY),
                SkillAniController.Build("PreviewSkill").AtDepth(0)));

    /// <summary>Starts over with this skill. It carries on whenever the preview is shown again.</summary>
    public void Show(CSkillData skill)
    {
        look = SkillLook.Of(skill.Skill_Category, skill.Skill_Option);
        Animation.InitSkin(look);
        CommonManager.Instance.InitSkeleton(Stage, enAssetBundle.Skeletons_Floor, StageSkeleton);
        // Called directly so that a preview already on screen drops the old skill's loop and
        // begins the new one.
        OnEnable();
    }

    protected override void OnCreate() => notes = Node.Find("PreviewNotes");

    protected override void OnEnable()
    {
        // Without this, two loops would drive the same animation at once.
        StopRoutines();
        if (look != null)
            StartRoutine(Repeat(look));
    }

    protected override void OnUpdate()
    {
        // Wraps at 5 × 330 = 1650 units, about every 3.2 seconds. Adding NoteCount below keeps the
        // remainder's left side positive: with 100 travelled, note 0 stands at 1650 - 100 = 1550
        // units past the line, not at -100.
        float travelled = (float)(Clock.Time * NoteUnitsPerSecond % (NoteCount * NoteGap));
        for (int i = 0; i < NoteCount; i++)
            notes.Children[i].X = LaneLayout.LineX + ((((i + NoteCount) * NoteGap) - travelled) % (NoteCount * NoteGap));
    }

    /// <summary>
    /// The left cap ends at 1 and the right cap starts at 0, so they overlap by one unit. Build
    /// asks for slides at indexes 1 and 4.
    /// </summary>
    private static Node Note(bool isSlide) => new(
        "Note",
        Cap(isSlide ? "slide_left" : "left2").Pivoted(1, 0.5f).At(1, 0),
        Cap(isSlide ? "slide_right" : "right2").Pivoted(0, 0.5f),
        Picture.Named("Emblem", isSlide ? "note_slide" : "note_tap", 76, 76));

    private static Node Cap(string sprite) => Picture.Named("Cap", sprite, LaneNote.CapWidth, LaneNote.Height, SpriteFit.Stretch);

    private IEnumerator Repeat(SkillLook shown)
    {
        while (true)
        {
            yield return Animation.PlayThrough(shown.Intro);
            // The working part fades out only when no outro follows to end it.
            yield return Animation.Loop(shown.Working, WorkingSeconds, fadesOut: shown.Outro == null);
            yield return Animation.PlayThrough(shown.Outro);
            yield return Wait.Seconds(PauseSeconds);
        }
    }
}

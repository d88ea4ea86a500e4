/*
 * Hands out the parts of the tutorial, each looked up once and then kept. The lookups start from
 * the TutorialManager on the parent node and go down from there, not through the scenes as in
 * practice. The ILaneScene members pass the same objects to the shared lane code.
 */
using Quorvel.Engine.Timelines;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.Data;

namespace Quorvel.Game.SinglePlayer.Tutorial;

/// <summary>The tutorial's directory: its parts reach each other through it.</summary>
public sealed class Tuto_CallController : Component, ILaneScene
{
    /// <summary>
    /// Needs a parent that carries the manager; the other lookups depend on this one.
    /// </summary>
    public TutorialManager tutorial => field ??= Node.Parent!.Require<TutorialManager>();

    public Tuto_UIGame uiGame => field ??= tutorial.Node.Find<Tuto_UIGame>("UIGame");

    public Tuto_RhythmBattleGame rhythm => field ??= tutorial.Node.Find<Tuto_RhythmBattleGame>("RhythmGameController");

    public Tuto_SkillController skill => field ??= tutorial.Node.Find<Tuto_SkillController>("SkillController");

    public Tuto_VerseController verse => field ??= UICameraTf.Find<Tuto_VerseController>("VerseController");

    public Node UICameraTf => field ??= tutorial.Node.Find("TutoUICamera");

    /// <summary>The lesson's song, and later the battle's.</summary>
    public MusicTimeline? timeline { get; set; }

    LaneDriver ILaneScene.Driver => rhythm;

    JudgeLine ILaneScene.Line => verse;

    ILaneJudge ILaneScene.Judge => uiGame;

    public static Tuto_CallController Find() => (Tuto_CallController)ILaneScene.Find();

    /// <summary>
    /// Releases the clip of the timeline held at the end, or passes null if none was ever set.
    /// </summary>
    protected override void OnDestroy() => CommonManager.ReleaseClip(timeline?.SourceClip);
}

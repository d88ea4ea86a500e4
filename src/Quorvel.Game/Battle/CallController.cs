/*
 * Finds the battle's main components by node name or camera tag, so that they need no references
 * to one another. A property searches on first use and keeps the result for later reads, whereas
 * Find searches anew on every call. Through ILaneScene the same object hands the shared lane code
 * this battle's driver, judge line and judge.
 */
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Battle.Result;
using Quorvel.Game.Battle.Skills;
using Quorvel.Game.Match.Session;

namespace Quorvel.Game.Battle;

/// <summary>The battle scene's directory: its parts reach each other through it.</summary>
public sealed class CallController : Component, ILaneScene
{
    public UIGame uiGame => field ??= Locate<UIGame>("UIGame");

    public RhythmBattleGame rhythm => field ??= Locate<RhythmBattleGame>("RhythmGameController");

    public SkillController skill => field ??= Locate<SkillController>("SkillController");

    public MatchController match => field ??= Locate<MatchController>("MatchController");

    /// <summary>
    /// Searched for beneath the interface camera, so that camera is resolved first.
    /// </summary>
    public ResultController result => field ??= UICameraTf.Find<ResultController>("ResultPanel");

    public VerseController verse => field ??= Locate<VerseController>("VerseController");

    public NoteObject note => field ??= UICameraTf.Find<NoteObject>("NoteObject");

    public Node UICameraTf => field ??= Host.Scenes.FindByTag(Cameras.InterfaceTag)!;

    /// <summary>The camera that shows the stage and the lane's track.</summary>
    public Node MainCameraTf => field ??= Host.Scenes.FindByTag(Cameras.StageTag)!;

    LaneDriver ILaneScene.Driver => rhythm;

    JudgeLine ILaneScene.Line => verse;

    ILaneJudge ILaneScene.Judge => uiGame;

    /// <exception cref="InvalidOperationException">The battle scene is not loaded.</exception>
    public static CallController Find() => Locate<CallController>(ILaneScene.NodeName);

    /// <summary>
    /// A missing node and a missing component end in the same exception, which names the node.
    /// </summary>
    private static T Locate<T>(string name)
        where T : Component => Host.Scenes.Find(name)?.Get<T>() ?? throw new InvalidOperationException($"This scene has no {name}.");
}

/*
 * Hands out the parts of the practice scene, looking each up at its first use and then keeping it.
 * The explicit ILaneScene members give the shared lane code the same objects under their base
 * types.
 */
using Quorvel.Engine.Timelines;
using Quorvel.Game.Battle.Lane;

namespace Quorvel.Game.SinglePlayer.Practice;

/// <summary>The practice scene's directory: its parts reach each other through it.</summary>
public sealed class Practice_CallController : Component, ILaneScene
{
    public Node UICameraTf => field ??= Host.Scenes.FindByTag(Cameras.InterfaceTag)!;

    public Practice_UIGame uiGame => field ??= UICameraTf.Find<Practice_UIGame>("UIGame");

    /// <summary>
    /// Sought through the scenes, because the driver stands beside the interface, not under it.
    /// </summary>
    public Practice_RhythmBattleGame rhythm => field ??= Host.Scenes.Find("RhythmGameController")!.Require<Practice_RhythmBattleGame>();

    public Practice_VerseController verse => field ??= UICameraTf.Find<Practice_VerseController>("VerseController");

    /// <summary>The song that was chosen.</summary>
    public MusicTimeline? timeline { get; set; }

    LaneDriver ILaneScene.Driver => rhythm;

    JudgeLine ILaneScene.Line => verse;

    ILaneJudge ILaneScene.Judge => uiGame;

    public static Practice_CallController Find() => (Practice_CallController)ILaneScene.Find();
}

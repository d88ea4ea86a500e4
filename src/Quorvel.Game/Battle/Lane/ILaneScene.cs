namespace Quorvel.Game.Battle.Lane;

/// <summary>What the parts of a lane need of a mode's locator, the component on its node "CallController".</summary>
public interface ILaneScene
{
    const string NodeName = "CallController";

    LaneDriver Driver { get; }

    JudgeLine Line { get; }

    ILaneJudge Judge { get; }

    /// <summary>The locator of the lane that is on screen.</summary>
    static ILaneScene Find() =>
        GameHost.Current.Scenes.Find(NodeName)?.Get<ILaneScene>() ?? throw new InvalidOperationException("This scene has no lane.");
}

namespace Quorvel.Game.Battle.Lane;

/// <summary>The screen that grades what the judge line reports. After a miss it calls <see cref="JudgeLine.DropTouch"/>.</summary>
public interface ILaneJudge
{
    float judgeRange { get; }

    /// <param name="distance">From the line, or <see cref="Judging.NotHit"/>.</param>
    void ShowJudge(float distance, float judgeRange, bool bLong);

    /// <summary>A hit that came too late to be graded by its distance.</summary>
    void BadJudge(bool isClick, bool bLong);
}

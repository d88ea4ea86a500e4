using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Battle.Lane;

/// <summary>How a distance from the judge line becomes a grade, in every mode.</summary>
public static class Judging
{
    /// <summary>How far from the line a note can be hit, in canvas units.</summary>
    public const float Range = 180;

    /// <summary>The distance, and the accuracy, of a note that was not hit.</summary>
    public const float NotHit = -1;

    /// <summary>1 on the line, 0 at the edge of the range.</summary>
    public static float Accuracy(float distance, float judgeRange) => distance == NotHit ? NotHit : (judgeRange - distance) / judgeRange;

    /// <summary>Grades a touch, with what the player's costumes add: wider bands, and a chance to lift a hit by one grade.</summary>
    public static (Grade Grade, bool IsLifted) Judge(float accuracy, ScoreTable table, CSkillPassive passive, Random random)
    {
        var grade = table.GradeOf(accuracy, passive.judgeRangePercent);
        bool isLifted = grade is > Grade.Crazy and < Grade.Miss && Rolls(passive.judgeUpPercent, random);
        return (isLifted ? grade - 1 : grade, isLifted);
    }

    /// <summary>True with the given chance in percent.</summary>
    public static bool Rolls(float percent, Random random) => percent > 0 && percent >= random.NextSingle() * 100;
}

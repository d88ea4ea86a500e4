using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Battle.Lane;

/// <summary>The band and the points of each grade.</summary>
public sealed class ScoreTable(IReadOnlyList<CScoreData> rows)
{
    /// <summary>For play without the game's charts: the tutorial, offline practice and the developers' test battle.</summary>
    public static ScoreTable BuiltIn { get; } = new(
    [
        new() { Type = "Crazy", Score = 999, Range = 0.9f, Floor_Percent = 4 },
        new() { Type = "Perfect", Score = 888, Range = 0.8f, Floor_Percent = 3 },
        new() { Type = "Good", Score = 777, Range = 0.5f, Floor_Percent = 2 },
        new() { Type = "Bad", Score = 666, Range = 0.2f, Floor_Percent = 1 },
        new() { Type = "Miss", Score = 0, Range = 0, Floor_Percent = 0 },
    ]);

    public IReadOnlyList<CScoreData> Rows => rows;

    public CScoreData this[Grade grade] => rows[(int)grade];

    /// <param name="widening">Lowers the edge of every band.</param>
    public Grade GradeOf(float accuracy, float widening = 0)
    {
        if (accuracy < LeastHit(widening))
            return Grade.Miss;
        var grade = Grade.Crazy;
        while (accuracy < this[grade].Range - widening)
            grade++;
        return grade;
    }

    /// <summary>The least accuracy that still counts as a hit: the edge of the Bad band. A long note let go below it is missed.</summary>
    public float LeastHit(float widening = 0) => this[Grade.Bad].Range - widening;

    /// <summary>The points of one judgement, rounded up.</summary>
    public static double CalcJudgeScore(float judgePer, int score, float factor = 1) => MathF.Ceiling(score * judgePer * factor);

    public double Points(Grade grade, float accuracy, float factor = 1) => CalcJudgeScore(accuracy, this[grade].Score, factor);
}

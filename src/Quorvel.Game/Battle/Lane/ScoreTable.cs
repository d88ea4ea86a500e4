using Quorvel.Game.PlayerData.Charts;
using Quorvel.Rules.Scoring;

namespace Quorvel.Game.Battle.Lane;

/// <summary>The band and the points of each grade.</summary>
public sealed class ScoreTable(IReadOnlyList<CScoreData> rows)
{
    /// <summary>The rows that the score chart ships with, for play without the game's charts: the tutorial, offline practice and the
    /// developers' test battle.</summary>
    public static ScoreTable BuiltIn { get; } = new([.. ScoreRows.All.Select(RowOf)]);

    /// <summary>The chart's rows, one a grade, best first.</summary>
    public static int Grades => ScoreRows.All.Count;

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

    /// <summary>A new chart row, so that whoever changes it changes no other table.</summary>
    public static CScoreData RowOf(GradeScore row) =>
        new() { Type = row.Type, Score = row.Score, Range = row.Range, Floor_Percent = row.FloorPercent };
}

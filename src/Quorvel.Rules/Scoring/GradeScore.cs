namespace Quorvel.Rules.Scoring;

/// <summary>One grade of judgement as the score chart "QV_Score" holds it.</summary>
/// <param name="Score">The points of a hit of full accuracy.</param>
/// <param name="Range">The least accuracy that still earns the grade: 1 on the line, 0 at the edge of the hit window.</param>
public sealed record GradeScore(string Type, int Score, float Range, float FloorPercent);

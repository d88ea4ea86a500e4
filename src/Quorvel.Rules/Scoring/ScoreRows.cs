using Quorvel.Rules.Battle;

namespace Quorvel.Rules.Scoring;

/// <summary>
/// The grades of every mode, in the order of <see cref="ScoreRow"/>. The shipped chart holds these rows, which the content check
/// insists on, and offline practice, which has no chart, takes them from here; so a battle, practice and the tutorial all teach the
/// same windows.
/// </summary>
public static class ScoreRows
{
    public static IReadOnlyList<GradeScore> All { get; } =
    [
        new(nameof(ScoreRow.Crazy), 999, 0.9f, 4),
        new(nameof(ScoreRow.Perfect), 888, 0.8f, 3),
        new(nameof(ScoreRow.Good), 777, 0.5f, 2),
        new(nameof(ScoreRow.Bad), 666, 0.2f, 1),
        new(nameof(ScoreRow.Miss), 0, 0, 0),
    ];
}

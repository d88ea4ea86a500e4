namespace Quorvel.Rules.Scoring;

/// <summary>
/// The grades of every mode, best first. The shipped chart holds these rows, which the content check insists on, and offline practice,
/// which has no chart, takes them from here; so a battle, practice and the tutorial all teach the same windows.
/// </summary>
public static class ScoreRows
{
    public static IReadOnlyList<ScoreRow> All { get; } =
    [
        new("Crazy", 999, 0.9f, 4),
        new("Perfect", 888, 0.8f, 3),
        new("Good", 777, 0.5f, 2),
        new("Bad", 666, 0.2f, 1),
        new("Miss", 0, 0, 0),
    ];
}

namespace Quorvel.Game.Battle.Lane;

/// <summary>The combo of practice and the tutorial: a hit adds one, a counted miss starts it again, a forgiven miss leaves it.</summary>
public static class ComboRule
{
    /// <param name="grade">The judgement's grade; null for a miss that a costume forgave.</param>
    public static int After(int combo, Grade? grade) => grade switch
    {
        null => combo,
        Grade.Miss => 0,
        _ => combo + 1,
    };
}

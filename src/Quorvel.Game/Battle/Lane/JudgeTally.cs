namespace Quorvel.Game.Battle.Lane;

/// <summary>How one player has done so far in a song.</summary>
public sealed class JudgeTally
{
    private readonly int[] counts = new int[Enum.GetValues<Grade>().Length];

    public double score { get; set; }

    public int maxComboCnt { get; set; }

    /// <summary>How many judgements had that grade.</summary>
    public ref int this[Grade grade] => ref counts[(int)grade];

    public void Count(Grade grade, double points = 0)
    {
        this[grade]++;
        score += points;
    }

    public void NoteCombo(int combo) => maxComboCnt = Math.Max(maxComboCnt, combo);
}

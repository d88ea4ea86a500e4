namespace Quorvel.Rules.Boxes;

/// <summary>How many costumes a box draws on top of its prizes, from its row of "QV_LuckyBoxWearRand".</summary>
public static class CostumeDraws
{
    /// <summary>The count is drawn from Min up to but not including Max; a Max at or below Min gives Min.</summary>
    public static (int Least, int Most) Range(int min, int max) => (min, Math.Max(min, max - 1));
}

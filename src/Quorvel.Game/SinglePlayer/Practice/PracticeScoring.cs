using Quorvel.Game.Battle;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.SinglePlayer.Practice;

/// <summary>The grades, points and combo of a practice run. Costumes help as in a battle, but there is no buff and no fever.</summary>
public sealed class PracticeScoring(ScoreTable table, CSkillPassive passive, Random random)
{
    public JudgeTally Tally { get; } = new();

    public int Combo { get; private set; }

    public float LeastAccuracyOfAHit => table.LeastHit(passive.judgeRangePercent);

    /// <summary>The letter for the whole run. Only misses lower it.</summary>
    public static string CalcGrade(JudgeTally tally)
    {
        int total = Enum.GetValues<Grade>().Sum(grade => tally[grade]);
        int percentHit = total == 0 ? 100 : 100 * (total - tally[Grade.Miss]) / total;
        return percentHit switch { >= 95 => "S", >= 80 => "A", >= 70 => "B", >= 50 => "C", _ => "F" };
    }

    public Judgement Judge(float distance, float judgeRange)
    {
        float accuracy = Judging.Accuracy(distance, judgeRange);
        var (grade, isLifted) = Judging.Judge(accuracy, table, passive, random);
        if (grade != Grade.Miss)
            return Hit(grade, accuracy, isLifted);
        if (Judging.Rolls(passive.comboMaintainPercent, random))
            return new Judgement(null, IsHit: false, HadBonus: true);

        Combo = ComboRule.After(Combo, Grade.Miss);
        Tally.Count(Grade.Miss);
        return new Judgement(Grade.Miss, IsHit: false);
    }

    /// <summary>The combo starts afresh with the song.</summary>
    public void ResetCombo() => Combo = 0;

    public Judgement LateHit() => Hit(Grade.Bad, table[Grade.Bad].Range, isLifted: false);

    private Judgement Hit(Grade grade, float accuracy, bool isLifted)
    {
        Tally.Count(grade, table.Points(grade, accuracy));
        Tally.NoteCombo(Combo = ComboRule.After(Combo, grade));
        return new Judgement(grade, IsHit: true, isLifted);
    }
}

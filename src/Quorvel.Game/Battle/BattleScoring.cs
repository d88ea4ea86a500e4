using Quorvel.Game.Battle.Lane;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Battle;

/// <summary>The local player's grades, points and combos in a battle, with what costumes, the buff and the fever do to them.</summary>
public sealed class BattleScoring(ScoreTable table, JudgeTally tally, CSkillPassive passive, Random random)
{
    private const float WeakBuffChance = 0.5f;

    public int Combo { get; private set; }

    /// <summary>Hits since the skill was last used. A miss does not reset it.</summary>
    public int SkillCombo { get; set; }

    /// <summary>The buff's power while it runs: from 1 up it makes every judgement exact, below that every second one.</summary>
    public float? BuffPower { get; set; }

    /// <summary>What points are multiplied by while a fever runs. During one, a miss counts as a late hit.</summary>
    public float? FeverFactor { get; set; }

    public Judgement Judge(float distance, float judgeRange)
    {
        bool isExact = BuffPower is { } power && (power >= 1 || random.NextSingle() >= WeakBuffChance);
        float accuracy = isExact ? 1 : Judging.Accuracy(distance, judgeRange);
        var (grade, isLifted) = Judging.Judge(accuracy, table, passive, random);
        var judgement = grade == Grade.Miss ? Miss() : Score(grade, accuracy, isLifted);

        // Unlike practice's and the tutorial's, a battle's combo grows with any judgement above the Miss row's edge rather than with
        // each hit: a table whose Miss row lies below the Bad band's edge lets a counted miss add one to the combo it has just reset.
        if (accuracy > table[Grade.Miss].Range - passive.judgeRangePercent)
            GrowCombo();
        return judgement;
    }

    /// <summary>Scores the least that its grade can.</summary>
    public Judgement LateHit()
    {
        var grade = BuffPower == null ? Grade.Bad : Grade.Crazy;
        GrowCombo();
        return Score(grade, table[grade].Range, isLifted: false);
    }

    private Judgement Score(Grade grade, float accuracy, bool isLifted)
    {
        tally.Count(grade, table.Points(grade, accuracy, FeverFactor ?? 1));
        return new Judgement(grade, IsHit: true, isLifted);
    }

    private Judgement Miss()
    {
        if (FeverFactor != null)
            return LateHit() with { IsHit = false };
        if (Judging.Rolls(passive.comboMaintainPercent, random))
            return new Judgement(null, IsHit: false, HadBonus: true);

        Combo = 0;
        tally.Count(Grade.Miss);
        return new Judgement(Grade.Miss, IsHit: false);
    }

    private void GrowCombo()
    {
        SkillCombo++;
        tally.NoteCombo(++Combo);
    }
}

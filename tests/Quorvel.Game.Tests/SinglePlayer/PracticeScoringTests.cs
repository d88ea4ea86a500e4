/*
 * Checks practice scoring without a running game: how a touch's distance and the costume bonuses
 * turn into grade, points and combo, and how a tally of judgements turns into a letter.
 */
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.SinglePlayer.Practice;
using Quorvel.Testing.Backend;

namespace Quorvel.Game.Tests.SinglePlayer;

public sealed class PracticeScoringTests
{
    [Theory]
    [InlineData("", 10, Grade.Crazy, 944, 2)]
    [InlineData("", 36, Grade.Perfect, 711, 2)]
    [InlineData("", 144, Grade.Bad, 134, 2)]
    [InlineData("", 145, Grade.Miss, 0, 0)]
    [InlineData("wider", 150, Grade.Bad, 111, 2)]
    [InlineData("lift", 144, Grade.Good, 156, 2)]
    [InlineData("forgive", Judging.NotHit, null, 0, 1)]
    public void A_touch_after_a_late_hit_is_graded_and_scored(string bonus, float distance, Grade? grade, double points, int combo)
    {
        const int lateHitPoints = 134;
        var passive = new CSkillPassive
        {
            judgeRangePercent = bonus == "wider" ? 0.05f : 0,
            judgeUpPercent = bonus == "lift" ? 100 : 0,
            comboMaintainPercent = bonus == "forgive" ? 100 : 0,
        };
        var scoring = new PracticeScoring(ShippedCharts.Scores, passive, new Random(1));
        // This first hit brings 134 points and a combo of 1, so each row shows what a second touch
        // does to a running combo: a hit makes it 2, a miss 0, and a forgiven one keeps it at 1.
        scoring.LateHit();

        Assert.Equal(grade, scoring.Judge(distance, Judging.Range).Grade);
        Assert.Equal((lateHitPoints + points, combo), (scoring.Tally.score, scoring.Combo));
        Assert.Equal(grade == Grade.Miss ? 1 : 0, scoring.Tally[Grade.Miss]);
    }

    /// <summary>
    /// The letters follow the share of hits: 19 of 20 is 95 percent and still S, 18 of 19 is 94.7
    /// and A, 4 of 10 is F. An empty tally gives S.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "S")]
    [InlineData(19, 1, "S")]
    [InlineData(18, 1, "A")]
    [InlineData(8, 2, "A")]
    [InlineData(7, 3, "B")]
    [InlineData(5, 5, "C")]
    [InlineData(4, 6, "F")]
    public void Only_misses_lower_the_letter(int badHits, int misses, string letter) =>
        Assert.Equal(letter, PracticeScoring.CalcGrade(new JudgeTally { [Grade.Bad] = badHits, [Grade.Miss] = misses }));
}

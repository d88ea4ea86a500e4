/*
 * Checks the numbers behind a battle: grades and points for a touch, the AI's dice, the growth of
 * skills and the digits that show a number. The scoring tests feed distances or accuracies into
 * BattleScoring and ScoreTable and read the tally. The AI tests draw many times from a seeded
 * Random, so their shares are the same on each run. Apart from the digit row, which needs a
 * HeadlessGame for its sprites, nothing here runs a scene.
 */
using Quorvel.Engine.Ui;
using Quorvel.Game.Battle;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Battle.Skills;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Testing.Backend;
using Quorvel.Testing.Headless;

namespace Quorvel.Game.Tests.Battle;

public sealed class ScoringTests
{
    /// <summary>
    /// Marks the cases that call LateHit, which takes no distance. NaN equals nothing, itself
    /// included, so it has to be found with IsNaN.
    /// </summary>
    private const float Late = float.NaN;

    /// <summary>What the first touch, right on the line, scores: the most that a Crazy can.</summary>
    private const double FirstHitPoints = 999;

    /// <summary>Enough rolls of the AI's dice for their shares to come within a point of the odds.</summary>
    private const int Rolls = 20000;

    /// <summary>
    /// A first hit has already made the combo 1, so a hit makes it 2, a miss 0, and a forgiven miss
    /// leaves it at 1 without a grade. Fever turns 950 into 1899 and not 1900, because rounding
    /// comes after the doubling.
    /// </summary>
    [Theory]
    [InlineData("", 9, Grade.Crazy, 950, 2)]
    [InlineData("", 36, Grade.Perfect, 711, 2)]
    [InlineData("", 100, Grade.Bad, 296, 2)]
    [InlineData("", 144, Grade.Bad, 134, 2)]
    [InlineData("", Late, Grade.Bad, 134, 2)]
    [InlineData("", Judging.NotHit, Grade.Miss, 0, 0)]
    [InlineData("wider", 36, Grade.Crazy, 800, 2)]
    [InlineData("lift", 100, Grade.Good, 346, 2)]
    [InlineData("forgive", Judging.NotHit, null, 0, 1)]
    [InlineData("buff", Judging.NotHit, Grade.Crazy, 999, 2)]
    [InlineData("buff", Late, Grade.Crazy, 900, 2)]
    [InlineData("fever", 9, Grade.Crazy, 1899, 2)]
    [InlineData("fever", Judging.NotHit, Grade.Bad, 267, 2)]
    public void A_touch_after_one_hit_is_graded_and_scored(string bonus, float distance, Grade? grade, double points, int combo)
    {
        var passive = new CSkillPassive
        {
            judgeRangePercent = bonus == "wider" ? 0.1f : 0,
            judgeUpPercent = bonus == "lift" ? 100 : 0,
            comboMaintainPercent = bonus == "forgive" ? 100 : 0,
        };
        var tally = new JudgeTally();
        var scoring = new BattleScoring(ShippedCharts.Scores, tally, passive, new Random(1));
        // Judged before the buff and fever are set, so this hit is worth its plain 999 in each
        // case and can be subtracted below.
        scoring.Judge(0, Judging.Range);
        (scoring.BuffPower, scoring.FeverFactor) = (bonus == "buff" ? 1 : null, bonus == "fever" ? 2 : null);

        var judgement = float.IsNaN(distance) ? scoring.LateHit() : scoring.Judge(distance, Judging.Range);

        Assert.Equal((grade, points, combo), (judgement.Grade, tally.score - FirstHitPoints, scoring.Combo));
        // The first hit keeps the best combo at 1 even when a miss resets the current one. The
        // skill combo likewise does not fall back to 0.
        Assert.Equal(Math.Max(1, combo), tally.maxComboCnt);
        Assert.Equal(Math.Max(1, combo), scoring.SkillCombo);
    }

    /// <summary>
    /// The widening is added to the accuracy: 0.15 and 0.1 reach the Bad edge of 0.2, while 0.05
    /// and 0.1 stay below it.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0, Grade.Crazy)]
    [InlineData(0.8f, 0, Grade.Perfect)]
    [InlineData(0.5f, 0, Grade.Good)]
    [InlineData(0.2f, 0, Grade.Bad)]
    [InlineData(0.19f, 0, Grade.Miss)]
    [InlineData(Judging.NotHit, 0, Grade.Miss)]
    [InlineData(0.15f, 0.1f, Grade.Bad)]
    [InlineData(0.05f, 0.1f, Grade.Miss)]
    public void A_band_takes_its_own_edge_and_below_the_least_hit_is_a_miss(float accuracy, float widening, Grade grade)
    {
        var table = ScoreTable.BuiltIn;

        Assert.Equal(grade, table.GradeOf(accuracy, widening));
        // LeastHit must draw the line between hit and miss exactly where GradeOf does.
        Assert.Equal(grade != Grade.Miss, accuracy >= table.LeastHit(widening));
    }

    [Fact]
    public void The_AI_rolls_its_grades_by_its_odds_and_scores_within_their_bands()
    {
        var random = new Random(1);
        // The expected shares fit dice with 101 sides. 80/101 of the notes are hit, about 0.792,
        // and 40/101 of those are Crazy, about 0.314. The 6/101 left over after the four grades
        // give null, about 0.047.
        var rolls = Enumerable.Range(0, Rolls).Select(_ => AiJudging.RollGrade(new AIJudgeInfo(80, 40, 30, 20, 5), random)).ToList();
        (Grade? Grade, double Share)[] odds =
            [(Grade.Miss, 0.208), (Grade.Crazy, 0.314), (Grade.Perfect, 0.235), (Grade.Good, 0.157), (Grade.Bad, 0.039), (null, 0.047)];
        Assert.All(odds, odd => Assert.Equal(odd.Share, rolls.Count(grade => grade == odd.Grade) / (double)Rolls, tolerance: 0.008));

        // A Perfect's band in the shipped chart.
        var (fewest, most) = (711, 791);
        // 2,000 draws over 81 possible values are enough for both ends to turn up, which shows
        // that the band includes its edges.
        var points = Enumerable.Range(0, Rolls / 10).Select(_ => AiJudging.RollPoints(Grade.Perfect, ShippedCharts.Scores, random)).ToList();
        Assert.Equal((fewest, most), (points.Min(), points.Max()));
    }

    [Fact]
    public void A_skill_grows_with_its_levels()
    {
        var row = new CSkillData { Action_Time = 5, Combo_Count = 30, Limit_Count = 1, Skill_Strength = 1.5f };
        var step = new CSkillUpgradeInfo
        {
            UP_Action_Time = 0.5f,
            UP_Combo_Count = 2,
            UP_Limit_Count = 1,
            UP_Skill_Strength = 2,
            UP_Fever_Value = 2,
        };
        var levels = SkillLevels.All.Zip([4, 2, 3, 1, 1]).ToDictionary();

        Assert.Equal(new SkillStats(row, 5, 30, 1.5f, 1, false, 2), SkillStats.Of(row, step, new CSkillInfo()));
        // Levels count from 0. Three levels of time give 5 + 3 × 0.5 = 6.5, four of combo lower
        // the need to 30 - 4 × 2 = 22, and two of limit give 1 + 2 = 3.
        Assert.Equal(new SkillStats(row, 6.5f, 22, 3, 3, true, 2), SkillStats.Of(row, step, new CSkillInfo(1, levels, isLimit: false)));
    }

    /// <summary>
    /// A negative number is shown as 0, and one too large for three digits as 999.
    /// </summary>
    [Theory]
    [InlineData(0, "No_empty No_empty No_0R")]
    [InlineData(-1, "No_empty No_empty No_0R")]
    [InlineData(40, "No_empty No_4R No_0R")]
    [InlineData(1000, "No_9R No_9R No_9R")]
    public void A_row_of_digits_shows_what_fits(int number, string sprites)
    {
        using var game = new HeadlessGame();
        var row = game.Ask(() => LaneLayout.Digits("combo", 3, 90));
        var digits = new DigitRow(row);
        // Fills all three digits first, so the empty ones expected later show that old digits are
        // cleared.
        game.Do(() => digits.Show(888));
        game.Do(() => digits.Show(number, DigitColor.Gold));
        Assert.Equal(sprites, string.Join(' ', row.GetAll<SpriteView>().Select(digit => digit.SpriteName)));
    }
}

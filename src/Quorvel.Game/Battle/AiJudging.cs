using Quorvel.Game.Battle.Lane;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Rules.Battle;

namespace Quorvel.Game.Battle;

/// <summary>How well the AI plays: dice, loaded by its row of the chart.</summary>
public static class AiJudging
{
    private const float GapBelowNextBand = 0.01f;

    /// <returns>Null for a roll beyond all four bands, which counts as nothing.</returns>
    public static Grade? RollGrade(AIJudgeInfo odds, Random random)
    {
        if (odds.judgePer <= random.Next(AiDice.Sides))
            return Grade.Miss;

        double roll = random.Next(AiDice.Sides);
        ReadOnlySpan<double> bands = [odds.crazyPer, odds.perfectPer, odds.goodPer, odds.badPer];
        for (int i = 0; i < bands.Length; i++)
        {
            if ((roll -= bands[i]) < 0)
                return (Grade)i;
        }

        return null;
    }

    /// <summary>The points of a hit somewhere within the grade's band.</summary>
    public static double RollPoints(Grade grade, ScoreTable table, Random random)
    {
        float best = grade == Grade.Crazy ? 1 : table[grade - 1].Range - GapBelowNextBand;
        return table.Points(grade, float.Lerp(table[grade].Range, best, random.NextSingle()));
    }
}

using Quorvel.Game.Backend;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Battle.Result;

/// <summary>Writes what a battle has earned to the player's account.</summary>
internal sealed class BattleRewards(MatchStakes stakes)
{
    private static BackEndServerManager Server => BackEndServerManager.Instance;

    public static void CountJudgements(JudgeTally tally) => Server.AddMissionCount(
        [MissionType.Daily],
        [MissionIds.DailyCrazy, MissionIds.DailyPerfect, MissionIds.DailyGood, MissionIds.DailyBad, MissionIds.DailyCombo],
        [tally[Grade.Crazy], tally[Grade.Perfect], tally[Grade.Good], tally[Grade.Bad], tally.maxComboCnt]);

    /// <summary>Stops for good at a payment that fails: the error's popup leads back to the lobby.</summary>
    public IEnumerator PayWin()
    {
        yield return Pay(MoneyEnum.DRAZZ, stakes.Prize);
        Server.AddMissionCount(MissionType.Daily, MissionIds.DailyDrazzWon, stakes.Fee);
        Server.AddMissionCount(MissionType.Weekly, MissionIds.WeeklyDrazzWon, stakes.Fee);
        yield return Pay(MoneyEnum.TROPHY, stakes.TrophiesPaidForWin);
        UserData.Instance.SendDrazzRankData(stakes.Fee);
    }

    public void SendFreeBoxCount(bool isWin)
    {
        Server.count.PlayBoxCount += isWin ? stakes.WinBoxPoints : stakes.LoseBoxPoints;
        Server.UpdateCountTableAsync();
    }

    private static IEnumerator Pay(MoneyEnum kind, int amount)
    {
        // A balance that does not change is not written, and so never reports back.
        if (amount <= 0)
            yield break;
        bool isPaid = false;
        UserData.Instance.UpdateUserMoney(kind, amount, CalculationOperator.PLUS, isAsync: true, () => isPaid = true);
        yield return Wait.Until(() => isPaid);
    }
}

using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.PlayerData.Changes;

/// <summary>The changes to the three balances. The <c>cause</c> of a DIA change goes into the game log.</summary>
public static class MoneyChanges
{
    private const string StoreCause = "INAPP";

    /// <summary>Takes a price, or refuses the change when the balance does not cover it. A price of 0 counts as paid.</summary>
    public static PlayerChange Pay(this PlayerChange change, MoneyEnum money, double price, params object[] cause) =>
        change.Require(state => money != MoneyEnum.NONE && price >= 0 && state.Inventory.Balance(money) >= price)
            .ChangeMoney(money, price, CalculationOperator.MINUS, cause);

    public static PlayerChange Earn(this PlayerChange change, MoneyEnum money, double amount, params object[] cause) =>
        change.ChangeMoney(money, amount, CalculationOperator.PLUS, cause);

    /// <summary>Changes a balance, never to below 0, and books it: the DIA log, the spending mission, the achievement counters.</summary>
    /// <param name="isBlocking">
    /// True when the caller waits for the change: its DIA log then keeps the caller's cause, even a store's.
    /// </param>
    public static PlayerChange ChangeMoney(
        this PlayerChange change, MoneyEnum money, double amount, CalculationOperator how, object[] cause, bool isBlocking = false)
    {
        double before = 0, after = 0;
        var isRecord = false;
        return change.Edit(state =>
        {
            before = state.Inventory.Balance(money);
            after = Calculate(before, amount, how);
            isRecord = SetBalance(state, money, after);
        }).Then(() =>
        {
            if (after == before)
                return;

            OpenScreens.BalancesChanged();
            if (isRecord)
                UserData.Instance.Achievements.Save(money.ToString(), after);
            if (money == MoneyEnum.DRAZZ && how == CalculationOperator.MINUS)
                BackEndServerManager.Instance.AddMissionCount(MissionType.Weekly, MissionIds.WeeklyDrazzSpent, (int)amount);
            if (money == MoneyEnum.DIA && OpenScreens.IsInLobby)
                LogDia(how, amount, before, cause, isBlocking);
        });
    }

    /// <summary>Adds to a balance without booking it anywhere, as rewards and gifts do. A negative amount takes from it.</summary>
    public static PlayerChange AdjustBalance(
        this PlayerChange change, MoneyEnum money, double amount, CalculationOperator how = CalculationOperator.PLUS) =>
        change.Edit(state => SetBalance(state, money, Calculate(state.Inventory.Balance(money), amount, how)))
            .Then(OpenScreens.BalancesChanged);

    public static double Calculate(double balance, double amount, CalculationOperator how)
    {
        var result = how switch
        {
            CalculationOperator.PLUS => balance + amount,
            CalculationOperator.MINUS => balance - amount,
            CalculationOperator.MULTIPLE => balance * amount,
            CalculationOperator.DIVISION => balance / amount,
            _ => balance,
        };

        // A division by 0 or an amount that is no number must not end up as the stored balance.
        return double.IsFinite(result) ? Math.Max(result, 0) : balance;
    }

    /// <returns>Whether this is the most that the player has ever had.</returns>
    private static bool SetBalance(PlayerState state, MoneyEnum money, double balance)
    {
        var (user, inventory) = state;
        var isRecord = false;
        switch (money)
        {
            case MoneyEnum.DIA:
                inventory.dia = balance;
                break;
            case MoneyEnum.DRAZZ:
                isRecord = balance > user.maxDrazz;
                inventory.drazz = balance;
                user.maxDrazz = Math.Max(user.maxDrazz, balance);
                break;
            case MoneyEnum.TROPHY:
                isRecord = balance > user.maxTrophy;
                inventory.trophy = user.curTrophy = balance;
                user.maxTrophy = Math.Max(user.maxTrophy, balance);
                break;
        }

        return isRecord;
    }

    private static void LogDia(CalculationOperator how, double amount, double before, object[] cause, bool isBlocking)
    {
        if (!isBlocking && cause.Any(part => part.ToString() == StoreCause))
            CommonManager.Instance.InsertLog(LOGTABLE.INAPP, how, amount, before, ["INAPP_AND"]);
        else
            CommonManager.Instance.InsertLog(LOGTABLE.DIA, how, amount, before, cause);
    }
}

using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Battle.Result;

/// <summary>
/// What it costs to play. A battle's countdown takes the album's fee and the trophies at stake, each no more than the player has,
/// and a battle whose music never starts gives all of it back; practice costs half a battle's fee.
/// </summary>
/// <param name="write">Adds to or takes from a balance, and calls its last argument once the change is saved.</param>
public sealed class EntryFee(Action<MoneyEnum, double, CalculationOperator, Action> write)
{
    private const int PracticeShare = 2;

    private readonly Queue<(MoneyEnum Money, double Amount)> taken = new();
    private bool isRefunded;

    /// <param name="isAsync">Whether a payment returns at once, or only once it is saved.</param>
    public static EntryFee OfPlayer(bool isAsync) =>
        new((money, amount, how, done) => UserData.Instance.UpdateUserMoney(money, amount, how, isAsync, done));

    /// <summary>Practice on an album costs half of a battle there.</summary>
    public static int ForPractice(int battleFee) => battleFee / PracticeShare;

    /// <summary>A balance that does not cover its stake is emptied.</summary>
    /// <returns>The trophies staked.</returns>
    public int TakeStakes(double drazz, double trophies, int fee, int trophyStake)
    {
        int staked = (int)Math.Clamp(trophies, 0, trophyStake);
        Take(MoneyEnum.DRAZZ, Math.Min(drazz, fee));
        Take(MoneyEnum.TROPHY, staked);
        return staked;
    }

    /// <summary>
    /// Gives back what was taken. Only a payment that went through can be given back, and it may go through after the refund was
    /// asked for: then it is given back as soon as it has.
    /// </summary>
    public void Refund()
    {
        isRefunded = true;
        while (taken.TryDequeue(out var stake))
            write(stake.Money, stake.Amount, CalculationOperator.PLUS, () => { });
    }

    /// <summary>Takes a practice song's fee, and begins once it is paid.</summary>
    public void TakeForPractice(double drazz, int fee, Action begin, Action cannotPay)
    {
        if (fee <= 0)
            begin();
        else if (drazz < fee)
            cannotPay();
        else
            write(MoneyEnum.DRAZZ, fee, CalculationOperator.MINUS, begin);
    }

    private void Take(MoneyEnum money, double amount) => write(money, amount, CalculationOperator.MINUS, () =>
    {
        taken.Enqueue((money, amount));
        if (isRefunded)
            Refund();
    });
}

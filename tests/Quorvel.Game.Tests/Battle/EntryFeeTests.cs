/*
 * Checks that the entry fee is charged, refunded and priced correctly while payments are still
 * waiting to be saved. The fee under test writes through a callback that only queues each payment
 * in `unsaved`. SaveAll later runs the queue, which puts lines in `ledger` and tells the fee that
 * they are saved. A test can therefore refund, or drop a payment, between the charge and its save,
 * and read the order of events from the ledger.
 */
using Quorvel.Game.Battle.Result;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Tests.Battle;

/// <summary>The fee's rules without a scene, on a ledger whose writes are saved only when the test says so.</summary>
public sealed class EntryFeeTests
{
    private readonly List<string> ledger = [];
    private readonly List<Action> unsaved = [];

    /// <summary>
    /// Built on first use and kept for the test, so that TakeStakes and Refund act on one fee that
    /// remembers what was paid.
    /// </summary>
    private EntryFee Fee => field ??= new EntryFee((money, amount, how, saved) =>
    {
        string line = $"{(how == CalculationOperator.PLUS ? "+" : "-")}{amount} {money}";
        unsaved.Add(() =>
        {
            ledger.Add(line);
            saved();
        });
    });

    /// <summary>
    /// With 30 of a fee of 50, all 30 are taken. A balance of -2 trophies stakes 0, not a negative
    /// amount.
    /// </summary>
    [Theory]
    [InlineData(1000, 20, 4, "-50 DRAZZ, -4 TROPHY")]
    [InlineData(30, 3, 3, "-30 DRAZZ, -3 TROPHY")]
    [InlineData(50, -2, 0, "-50 DRAZZ, -0 TROPHY")]
    public void The_countdown_takes_the_fee_and_the_stake_or_what_the_player_has(double drazz, double trophies, int staked, string taken)
    {
        Assert.Equal(staked, Fee.TakeStakes(drazz, trophies, fee: 50, trophyStake: 4));
        SaveAll();
        Assert.Equal(taken, string.Join(", ", ledger));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_payment_that_goes_through_is_given_back_once_whether_before_or_after_the_refund(bool isSavedFirst)
    {
        Fee.TakeStakes(1000, 20, fee: 50, trophyStake: 4);
        if (isSavedFirst)
            SaveAll();

        Fee.Refund();
        Fee.Refund();
        SaveAll();
        Fee.Refund();
        SaveAll();

        Assert.Equal(["-50 DRAZZ", "-4 TROPHY", "+50 DRAZZ", "+4 TROPHY"], ledger);
    }

    [Fact]
    public void A_payment_that_never_goes_through_is_not_given_back()
    {
        Fee.TakeStakes(1000, 20, fee: 50, trophyStake: 4);
        // The money is queued before the trophies, so index 0 is the 50 DRAZZ.
        unsaved.RemoveAt(0);
        Fee.Refund();
        SaveAll();

        Assert.Equal(["-4 TROPHY", "+4 TROPHY"], ledger);
    }

    [Theory]
    [InlineData(100, 50)]
    [InlineData(75, 37)]
    [InlineData(0, 0)]
    public void Practice_costs_half_a_battle(int battleFee, int practiceFee) => Assert.Equal(practiceFee, EntryFee.ForPractice(battleFee));

    [Theory]
    [InlineData(0, 0, "free", "")]
    [InlineData(24, 25, "too poor", "")]
    [InlineData(25, 25, "begun", "-25 DRAZZ")]
    public void A_practice_song_begins_only_once_its_fee_is_paid(double drazz, int fee, string outcome, string taken)
    {
        string heard = "";
        Fee.TakeForPractice(drazz, fee, begin: () => heard = fee == 0 ? "free" : "begun", cannotPay: () => heard = "too poor");
        // Until the save, a fee above zero has started nothing, whereas a free song and a refusal
        // answer at once.
        Assert.Equal(fee > 0 && outcome == "begun" ? "" : outcome, heard);

        SaveAll();
        Assert.Equal((outcome, taken), (heard, string.Join(", ", ledger)));
    }

    /// <summary>Saves what is waiting, and what that brings about.</summary>
    private void SaveAll()
    {
        while (unsaved.Count > 0)
        {
            // Copied and cleared first, because a save can queue a refund while the list is being
            // walked.
            var due = unsaved.ToList();
            unsaved.Clear();
            due.ForEach(save => save());
        }
    }
}

/*
 * Checks the rules of the box slots on plain records, with a fixed time and no game running. A
 * BoxSlots works directly on the Count1 it is given, so the tests call it and then read the
 * record: which box lies in which slot, which slot is waiting, and when the wait ends. Counters
 * and Shown translate between such a record and a short string, one character for each slot.
 */
using Quorvel.Game.Lobby.Boxes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Tests.Lobby.Boxes;

/// <summary>The slots' rules without a screen; see <see cref="Counters"/> for how a row of slots is written.</summary>
public sealed class BoxSlotsTests
{
    private static readonly DateTime Now = new(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>A box of an hour whose full price is 60 DIA.</summary>
    private static readonly BoxTerms HourBox = new(new CashShopData { Unlock_TimeSale_Value = 1, CostValue = 180 });

    /// <summary>
    /// A slot that the record lacks is not free: "..._" gives 3, and "...." gives none although no
    /// box is there.
    /// </summary>
    [Theory]
    [InlineData("____", 0)]
    [InlineData("CA_E", 2)]
    [InlineData("CAEE", null)]
    [InlineData("..._", 3)]
    [InlineData("....", null)]
    public void The_first_free_slot_is_the_first_listed_empty_one(string slots, int? free) =>
        Assert.Equal(free, new BoxSlots(Counters(slots)).FirstFree());

    /// <summary>
    /// The hour has twelve steps of five minutes at 5 DIA, and a step that has begun counts in
    /// full: 3599 seconds cost 60, 3300 cost 55 and 1 costs 5. In the last row another slot is
    /// waiting, so its 1800 seconds bring no discount. Slots 1 and 2 are lacking and empty, and
    /// both give Empty.
    /// </summary>
    [Theory]
    [InlineData(2, -1, 0, true, BoxStep.Empty, 0)]
    [InlineData(1, -1, 0, true, BoxStep.Empty, 0)]
    [InlineData(0, -1, 0, false, BoxStep.Unknown, 0)]
    [InlineData(0, -1, 0, true, BoxStep.StartWait, 0)]
    [InlineData(0, 0, 3599, true, BoxStep.Open, 60)]
    [InlineData(0, 0, 3300, true, BoxStep.Open, 55)]
    [InlineData(0, 0, 1, true, BoxStep.Open, 5)]
    [InlineData(0, 0, 0, true, BoxStep.Open, 0)]
    [InlineData(0, 3, 1800, true, BoxStep.Open, 60)]
    public void A_tap_starts_the_only_wait_or_opens_for_what_is_left_to_pay(
        int slot, int waiting, int secondsLeft, bool isCharted, BoxStep step, int price)
    {
        var counters = Counters("C._A");
        (counters.currentSlot, counters.BoxValidTime) = (waiting, Now.AddSeconds(secondsLeft));

        Assert.Equal((step, price), new BoxSlots(counters).OfferFor(slot, isCharted ? HourBox : null, Now));
    }

    [Fact]
    public void A_box_goes_into_the_first_free_slot_and_a_second_wait_never_starts()
    {
        var counters = Counters("C_._");
        var slots = new BoxSlots(counters);

        slots.Store(BoxType.B);
        slots.StartWait(1, Now);
        // Ignored, because slot 1 is already waiting: both the slot and the end time stay as the
        // first call set them.
        slots.StartWait(0, Now.AddHours(1));
        Assert.Equal(("CB._", 1, Now), (Shown(counters), counters.currentSlot, counters.BoxValidTime));

        // Slot 2 is not in the record, so E goes to slot 3. Then no slot is free, and D is dropped
        // without an error.
        slots.Store(BoxType.E);
        slots.Store(BoxType.D);
        Assert.Equal("CB.E", Shown(counters));
    }

    [Theory]
    [InlineData("A", BoxType.A)]
    [InlineData("C", BoxType.C)]
    [InlineData("E", BoxType.E)]
    [InlineData("FREE", null)]
    [InlineData("", null)]
    public void Only_the_lettered_boxes_wait_in_a_slot_each_as_itself(string shopKind, BoxType? kind) =>
        Assert.Equal(kind, BoxSlots.KindOf(shopKind));

    [Theory]
    [InlineData(1, -1)]
    [InlineData(0, 1)]
    public void Opening_the_waiting_box_ends_its_wait_and_another_leaves_it_running(int opened, int waitingAfter)
    {
        var counters = Counters("CB__");
        new BoxSlots(counters).StartWait(1, Now);

        // A second BoxSlots over the same record sees the wait that the first one started, because
        // the state is in the record and not in the object.
        new BoxSlots(counters).Empty(opened);

        Assert.Equal(BoxType.NONE, counters.LobbyBoxes[opened]);
        // No wait is written as slot -1 together with DateTime.MinValue; the two have to be reset
        // together.
        Assert.Equal((waitingAfter, waitingAfter < 0 ? DateTime.MinValue : Now), (counters.currentSlot, counters.BoxValidTime));
    }

    [Fact]
    public void An_ad_brings_only_a_running_wait_nearer()
    {
        var counters = Counters("CB__");
        var slots = new BoxSlots(counters);

        // With no wait running the time must not be touched. Taking 30 minutes from
        // DateTime.MinValue would throw.
        slots.ShortenWait(TimeSpan.FromMinutes(30));
        Assert.Equal(DateTime.MinValue, counters.BoxValidTime);

        slots.StartWait(1, Now);
        slots.ShortenWait(TimeSpan.FromMinutes(30));
        Assert.Equal(Now.AddMinutes(-30), counters.BoxValidTime);
    }

    /// <param name="slots">A letter for a box, "_" for an empty slot, "." for a slot that the record lacks.</param>
    private static Count1 Counters(string slots) => new()
    {
        LobbyBoxes = slots.Index().Where(at => at.Item != '.')
            .ToDictionary(at => at.Index, at => at.Item == '_' ? BoxType.NONE : Enum.Parse<BoxType>(at.Item.ToString())),
    };

    /// <summary>
    /// The reverse of Counters. The first letter is enough because the names of the stored boxes
    /// are single letters.
    /// </summary>
    private static string Shown(Count1 counters) => string.Concat(Enumerable.Range(0, BoxSlots.Count).Select(slot =>
        !counters.LobbyBoxes.TryGetValue(slot, out var kind) ? '.' : kind == BoxType.NONE ? '_' : kind.ToString()[0]));
}

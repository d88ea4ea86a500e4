using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Rules.Boxes;

namespace Quorvel.Game.Lobby.Boxes;

/// <summary>The four slots in which won boxes wait. One timer runs at a time.</summary>
/// <remarks>
/// It reads and edits the counters that it is given, so that a <see cref="PlayerChange"/> can run it on its copy and then on the
/// player's records: every change of the slots goes through <see cref="PlayerChange.Counting"/>, like any other counter. A struct,
/// since each slot of the lobby asks it every frame.
/// </remarks>
public readonly struct BoxSlots(Count1 counters)
{
    public const int Count = 4;

    /// <summary>The <see cref="Count1.currentSlot"/> while no box waits.</summary>
    public const int NoSlot = -1;

    /// <summary>The slot's kind of a shop row's "CashShop_GetItem_Type"; null for a box that cannot wait in a slot.</summary>
    public static BoxType? KindOf(string? shopKind) =>
        shopKind != null && LobbyBoxKinds.PlaceOf(shopKind) is int place ? BoxType.NONE + 1 + place : null;

    public BoxType KindIn(int slot) => counters.LobbyBoxes.GetValueOrDefault(slot);

    /// <summary>A slot is free when it is listed and empty; one missing from the record is neither free nor full.</summary>
    public bool IsFree(int slot) => counters.LobbyBoxes.TryGetValue(slot, out var kind) && kind == BoxType.NONE;

    public int? FirstFree()
    {
        for (int slot = 0; slot < Count; slot++)
        {
            if (IsFree(slot))
                return slot;
        }

        return null;
    }

    public bool IsWaiting(int slot) => slot != NoSlot && counters.currentSlot == slot;

    public bool AnyWaiting => counters.currentSlot != NoSlot;

    /// <summary>What is left of the wait of the box that waits; zero or less once it may open.</summary>
    public TimeSpan TimeLeft(DateTime now) => counters.BoxValidTime - now;

    /// <param name="terms">The slot's box, as the shop's chart has it; null when the chart lacks it.</param>
    /// <returns>The step, and for <see cref="BoxStep.Open"/> its price in DIA.</returns>
    public (BoxStep Step, int Price) OfferFor(int slot, BoxTerms? terms, DateTime now)
    {
        if (KindIn(slot) == BoxType.NONE)
            return (BoxStep.Empty, 0);
        if (terms is null)
            return (BoxStep.Unknown, 0);
        if (IsWaiting(slot))
            return (BoxStep.Open, TimeLeft(now) > TimeSpan.Zero ? terms.CalculateLeftDiaAmount((int)TimeLeft(now).TotalSeconds) : 0);
        return AnyWaiting ? (BoxStep.Open, terms.TotalDiaAmount) : (BoxStep.StartWait, 0);
    }

    /// <summary>Puts a won box into the first free slot; with none free, the box is not kept.</summary>
    public void Store(BoxType kind)
    {
        if (FirstFree() is int slot)
            counters.LobbyBoxes[slot] = kind;
    }

    /// <summary>Starts the slot's wait, unless another box already waits.</summary>
    public void StartWait(int slot, DateTime opensAt)
    {
        if (!AnyWaiting)
            (counters.currentSlot, counters.BoxValidTime) = (slot, opensAt);
    }

    /// <summary>Whether a wait runs, as the box's opening time tells: it is set for as long as the wait runs.</summary>
    public bool IsTimed => counters.BoxValidTime != DateTime.MinValue;

    /// <summary>Brings the opening of the waiting box nearer; without a wait nothing changes.</summary>
    public void ShortenWait(TimeSpan cut)
    {
        if (IsTimed)
            counters.BoxValidTime -= cut;
    }

    /// <summary>Empties the slot, and ends its wait if it was the one waiting.</summary>
    public void Empty(int slot)
    {
        if (IsWaiting(slot))
            (counters.currentSlot, counters.BoxValidTime) = (NoSlot, DateTime.MinValue);
        counters.LobbyBoxes[slot] = BoxType.NONE;
    }
}

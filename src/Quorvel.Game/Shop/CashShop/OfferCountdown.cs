/*
 * Shows the time left until the end given to RunTo, refreshed on each update, then greys out
 * itself and the price plate beside it and stops updating.
 */
using Quorvel.Game.Backend;

namespace Quorvel.Game.Shop.CashShop;

/// <summary>The time that is left to buy an album's offer, by the server's clock.</summary>
internal sealed class OfferCountdown : Component
{
    private DateTime? end;

    /// <summary>
    /// Without an end the comparison is false, so an offer that was never started has not run out.
    /// </summary>
    public bool HasRunOut => end <= Now;

    private static DateTime Now => BackEndServerManager.Instance.time;

    public void RunTo(DateTime endOfOffer) => (end, Node.Active) = (endOfOffer, true);

    protected override void OnUpdate()
    {
        var left = end > Now ? end.Value - Now : TimeSpan.Zero;
        // Days are folded into the hours: two days and an hour read 49:00:00.
        Node.Find("TimeLeftLabel").Reading($"{(int)left.TotalHours}:{left.Minutes:00}:{left.Seconds:00}");
        if (!HasRunOut)
            return;

        Node.Tinted(Theme.Disabled).Parent!.Find("PricePlate").Tinted(Theme.Disabled);
        Enabled = false;
    }
}

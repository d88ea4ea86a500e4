using Quorvel.Game.PlayerData.Charts;
using Quorvel.Rules.Boxes;

namespace Quorvel.Game.Lobby.Boxes;

/// <summary>How long a won box makes the player wait, and what it costs not to.</summary>
public sealed class BoxTerms(CashShopData row)
{
    private const int PriceStepSeconds = 300;

    public CashShopData Row => row;

    public float Hours => row.Unlock_TimeSale_Value;

    public float Minutes => Hours * 60;

    public bool IsUnderAnHour => Hours < 1;

    public int TotalSecond => (int)(Hours * 3600);

    public int TotalDiaAmount => BoxOpening.DiaToOpenNow(row.CostValue);

    /// <summary>Hours and minutes, however many hours there are.</summary>
    public static string Countdown(TimeSpan left) => $"{(int)left.TotalHours}:{left.Minutes:00}";

    /// <summary>The price of opening now, which falls by an equal step for each five minutes waited.</summary>
    public int CalculateLeftDiaAmount(int secondsLeft)
    {
        int steps = Math.Max(1, TotalSecond / PriceStepSeconds);
        int waited = Math.Clamp((TotalSecond - secondsLeft) / PriceStepSeconds, 0, steps);
        return Math.Max(0, (int)MathF.Floor(TotalDiaAmount - (float)TotalDiaAmount / steps * waited));
    }
}
